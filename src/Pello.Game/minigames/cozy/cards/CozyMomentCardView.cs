using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One card of the cozy moments screen: the moment's picture, name and line, and along the bottom the part its state
/// shows: play, the unlock price (with a lock over the picture), done for today, or coming soon.
/// </summary>
/// <remarks>Main thread, while the screen's template builds.</remarks>
public static class CozyMomentCardView
{
    public static readonly Vector2 Size = new(400, 600);
    public const string DoneKey = "cozy_played_today";

    public static CozyMomentUI Build(SceneObject row, CozyMomentCatalogue.Entry entry)
    {
        CozyMoment moment = entry.Definition;
        string name = moment.scene.ToString();
        Image back = SceneArt.Picture(row, name, "art/hub/selector/card", Size);
        back.Type = ImageType.Sliced;
        back.SceneObject.AddComponent<LayoutElement>().PreferredWidth = Size.X;
        var card = back.SceneObject.AddComponent<CozyMomentUI>();
        card.momentType = moment;
        card.descKey = DoneKey;

        Image picture = SceneArt.Picture(back.SceneObject, "Picture", entry.Picture, new Vector2(250, 250), new Vector2(0.5f, 1f), new Vector2(0, -160));
        picture.PreserveAspect = true;
        Text title = SceneArt.Label(back.SceneObject, "Title", "", 48, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(360, 76),
            SceneArt.TitleFont, Palette.Brown).Localize(moment.localizedNameKey);
        title.WordWrap = false;
        PopupArt.Shrink(title, 26, 48);
        Text line = SceneArt.Label(back.SceneObject, "Line", "", 32, new Vector2(0.5f, 1f), new Vector2(0, -410), new Vector2(350, 84))
            .Localize(moment.localizedDescKey);
        line.WordWrap = true;
        PopupArt.Shrink(line, 20, 32);

        card.lockedUI = SceneArt.Picture(back.SceneObject, "Lock", CozyArt.Folder + "card_lock", new Vector2(130, 150), new Vector2(0.5f, 1f),
            new Vector2(90, -220)).SceneObject;
        Button unlock = SceneArt.PrimaryButton(back.SceneObject, "Unlock", "", new Vector2(0.5f, 0f), new Vector2(0, 85));
        unlock.SceneObject.AddComponent<ButtonClickSound>();
        card.lockedButton = unlock.SceneObject;
        card.lockedText = unlock.Caption();

        Button play = SceneArt.PrimaryButton(back.SceneObject, "Play", "", new Vector2(0.5f, 0f), new Vector2(0, 85));
        play.Caption().Localize("generic_play");
        play.SceneObject.AddComponent<ButtonClickSound>();
        var loader = play.SceneObject.AddComponent<LoadCozyGame>();
        loader._Scene = CozyMomentTable.For(moment.scene).SceneKey;
        play.OnClick.AddListener(card.LogPlay);
        card.playButton = play.SceneObject;

        card.notAvailable = Badge(back.SceneObject, "Done", HubArt.CounterSprite, out Text done);
        SceneArt.Picture(card.notAvailable, "Tick", "art/ui/checkmark", new Vector2(50, 50), new Vector2(0f, 0.5f), new Vector2(40, 2));
        done.RectTransform.AnchoredPosition = new Vector2(28, 0);
        done.RectTransform.SizeDelta = new Vector2(270, 80);
        card.doneText = done;

        card.comingSoon = Badge(back.SceneObject, "Soon", "art/hub/selector/badge_soon", out Text soon);
        soon.Localize("cozy_coming_soon");
        // Tapped, it says so in a friendly popup, as the selector's cards do.
        card.comingSoon.AddComponent<Button>();
        card.comingSoon.GetComponent<Image>()!.RaycastTarget = true;
        card.comingSoon.AddComponent<ComingSoonGame>()._Game = CozyMomentTable.For(moment.scene).EndGameName;
        if (!CozyMomentTable.Playable.Contains(moment.scene)) picture.Material = UiMaterial.Desaturate(0.35f);
        return card;
    }

    // A quiet plate in the button's place, for states without an action.
    private static SceneObject Badge(SceneObject card, string name, string sprite, out Text caption)
    {
        Image plate = SceneArt.Picture(card, name, sprite, new Vector2(350, 100), new Vector2(0.5f, 0f), new Vector2(0, 85));
        plate.Type = ImageType.Sliced;
        caption = SceneArt.Label(plate.SceneObject, "Caption", "", 36, new Vector2(0.5f), Vector2.Zero, new Vector2(290, 80),
            SceneArt.TitleFont, Palette.Brown);
        // One line that shrinks: a wrapped caption would not fit the plate.
        caption.WordWrap = false;
        PopupArt.Shrink(caption, 18, 36);
        return plate.SceneObject;
    }
}
