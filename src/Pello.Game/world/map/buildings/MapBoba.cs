using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>The games building: the game selector on the category the player chose last; during the first run it loads the next first-run moment once per visit.</summary>
/// <remarks>Main thread.</remarks>
public class MapBoba : MapBuilding
{
    public const string PlayHandName = "PlayHand";

    private bool pressed;

    /// <summary>
    /// The hand that points a new player at this building (the map shows it once they are dressed): below its right
    /// wall, clear of Pello at the door and drawn over her; it bobs up at the building.
    /// </summary>
    public static SceneObject BuildPlayHand(SceneObject building)
    {
        var hand = new SceneObject(PlayHandName);
        hand.SetParent(building, false);
        hand.Transform.LocalPosition2D = new Vector2(1.45f, -1.9f);
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = NewUserOutfitView.HandSprite;
        sprite.Size = new Vector2(1.2f, 1.4f);
        sprite.SortingOrder = 1000;
        hand.Transform.TweenLocalMoveY(-1.5f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand);
        hand.SetActive(false);
        return hand;
    }

    protected override void OnEnable()
    {
        pressed = false;
        base.OnEnable();
    }

    protected override void OnTap()
    {
        if (App.m_PlayerProfile is { } profile && Services.RemoteConfig.RemoteConfigValues.NewFuteStatus && FirstRunChain.InProgress(profile))
        {
            if (pressed) return;
            pressed = true;
            EnterTheChain().Forget(this);
            return;
        }
        ClickSound();
        Tapped("play_games");
        Open().Forget(this);
    }

    // A moment that did not load leaves the building tappable again.
    private async Task EnterTheChain()
    {
        if (ReferenceHolder.Instance is not { } registry || !await registry.LoadCozy()) pressed = false;
    }

    private static async Task Open()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        await registry.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, true, null);
        MainBottomPanel.SetToggle(false);
    }
}
