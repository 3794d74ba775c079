using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>One game's card in the selector: a paper card with the game's picture, its name and a play button.</summary>
/// <remarks>Main thread, while the selector's template builds.</remarks>
public static class GameCardView
{
    public static readonly Vector2 Size = new(400, 540);

    /// <summary>A registered card: live when it says what a press opens or wires itself, else "soon"; with its guide.</summary>
    public static GardenGame Build(SceneObject list, SelectorCard entry)
    {
        GardenGame card = entry.Press is null && entry.Wire is null
            ? ComingSoon(list, entry.Name, entry.Picture, entry.TitleKey, entry.SoonGame, entry.SoonKey)
            : Card(list, entry.Name, entry.Picture, entry.TitleKey);
        if (entry.Press is { } press) card._PlayBtn!.OnClick.AddListener(() => press());
        entry.Wire?.Invoke(card);
        if (entry.Guide is { } guide) LearnMore(card, guide.Game);
        return card;
    }

    /// <summary>A card whose play button is live; the caller wires what it does.</summary>
    public static GardenGame Card(SceneObject list, string name, string picture, string titleKey)
    {
        Image back = SceneArt.Picture(list, name, "art/hub/selector/card", Size);
        back.Type = ImageType.Sliced;
        back.SceneObject.AddComponent<LayoutElement>().PreferredWidth = Size.X;
        var card = back.SceneObject.AddComponent<GardenGame>();
        card._Icon = SceneArt.Picture(back.SceneObject, "Picture", picture, new Vector2(260, 260), new Vector2(0.5f, 1f), new Vector2(0, -170));
        card._Icon.PreserveAspect = true;
        card._IconRect = card._Icon.RectTransform;
        card._Title = SceneArt.Label(back.SceneObject, "Title", "", 50, new Vector2(0.5f, 1f), new Vector2(0, -345), new Vector2(360, 80),
            SceneArt.TitleFont, Palette.Brown).Localize(titleKey);
        // Longer names shrink onto one line rather than run into the button.
        card._Title.WordWrap = false;
        card._Title.AutoSize = true;
        card._Title.FontSizeMax = 50;
        card._Title.FontSizeMin = 26;
        card._Sparkle = SceneArt.Picture(back.SceneObject, "Sparkle", null, Vector2.Zero).SceneObject;
        card._Sparkle.SetActive(false);
        card._PlayBtn = SceneArt.PrimaryButton(back.SceneObject, name + "Play", "", new Vector2(0.5f, 0f), new Vector2(0, 90));
        card._PlayBtn.Caption().Localize("generic_play");
        return card;
    }

    /// <summary>A "learn more" button in the card's corner that opens the game's guide popup.</summary>
    public static void LearnMore(GardenGame card, Enums.MainGames game)
    {
        Button button = HubArt.RoundButton(card.SceneObject, card.SceneObject.Name + "LearnMore", WGK.WordSearch.SearchArt.LearnMore, new Vector2(1f, 1f),
            new Vector2(-50, -50), 84f, WGK.WordSearch.SearchArt.LearnMore);
        button.SceneObject.FindChild("Icon")?.SetActive(false);
        var guide = button.SceneObject.AddComponent<MainGameGuide>();
        guide._Type = game;
        guide._Guide = ReferenceHolder.Instance?._WordGuidesRef.ElementAtOrDefault((int)game);
    }

    /// <summary>
    /// A card for a game that is not in the game yet: a grey "soon" button that says so when tapped. Its caption key is
    /// the one the game's own screen uses for that state, so both say the same.
    /// </summary>
    public static GardenGame ComingSoon(SceneObject list, string name, string picture, string titleKey, string game, string soonKey = "generic_soon")
    {
        GardenGame card = Card(list, name, picture, titleKey);
        Button play = card._PlayBtn!;
        var image = play.GetComponent<Image>()!;
        image.Sprite = "art/hub/selector/badge_soon";
        // Longer texts in some languages shrink onto the button's one line.
        play.Caption().Localize(soonKey).FitOneLine(22, 44);
        play.Caption().MaterialPreset = null;
        play.Caption().Color = Palette.Brown;
        play.SceneObject.AddComponent<ComingSoonGame>()._Game = game;
        if (card._Icon is { } icon) icon.Material = UiMaterial.Desaturate(0.35f);
        return card;
    }
}
