using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The level-complete screen's win-target badge: the album to win, the line, and the wins bar.</summary>
/// <remarks>Main thread, while the level-complete template builds.</remarks>
public static class WinTargetBadgeView
{
    public static readonly Vector2 CardSize = new(250, 360);

    public static StreakCounterBasic Build(SceneObject parent, Vector2 position)
    {
        Image card = RewardCard(parent, "WinTarget", position);
        Image album = SceneArt.Picture(card.SceneObject, "Album", "art/rewards/icons/album", new Vector2(140, 140), new Vector2(0.5f, 1f), new Vector2(0, -90));
        album.PreserveAspect = true;
        var counter = card.SceneObject.AddComponent<StreakCounterBasic>();
        counter._Description = CardLine(card.SceneObject, "Description", new Vector2(0, -10));
        (counter._StreakSlider, counter._CounterText) = ProgressBarView.Build(card.SceneObject, "StreakSlider", new Vector2(210, 52),
            new Vector2(0.5f, 0f), new Vector2(0, 52), Palette.Gold);
        return counter;
    }

    /// <summary>The sand card both reward widgets of the screen sit on.</summary>
    public static Image RewardCard(SceneObject parent, string name, Vector2 position)
    {
        Image card = SceneArt.Picture(parent, name, "art/ui/panel", CardSize, new Vector2(0.5f), position);
        card.Type = ImageType.Sliced;
        card.Color = Palette.Sand;
        return card;
    }

    /// <summary>A two- or three-line text in the middle of a card, shrinking for longer languages.</summary>
    public static Text CardLine(SceneObject card, string name, Vector2 position)
    {
        Text line = PopupArt.Body(card, name, position, new Vector2(220, 120), 30);
        line.FontSizeMin = 20;
        return line;
    }
}
