using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "hub/game_selector": a full-screen sky over the garden, the back button, the category's ribbon title,
/// the four category tabs and a scrolling row of game cards per category.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class GameSelectorTemplate
{
    public const string Key = "hub/game_selector";

    private static readonly (string Name, string Icon, string TitleKey)[] Tabs =
    [
        ("Casual", "art/hub/selector/tab_casual", "selector_casual_games"),
        ("Word", "art/hub/selector/tab_word", "selector_word_games"),
        ("Cozy", "art/hub/selector/tab_cozy", "selector_cozy_games"),
        ("More", "art/hub/selector/tab_more", "selector_more_games"),
    ];

    /// <summary>A full-screen root over the selector's sky that blocks the taps behind it and shows as a full screen.</summary>
    internal static SceneObject SkyScreen(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        Image sky = root.AddComponent<Image>();
        sky.Sprite = "art/hub/selector/background";
        sky.RaycastTarget = true;
        sky.PreserveAspect = false;
        root.AddComponent<UIActivator>();
        root.AddComponent<FullscreenActivator>();
        return root;
    }

    public static SceneObject Build()
    {
        SceneObject root = SkyScreen("GameSelector");

        var selector = root.AddComponent<GameSelector>();
        Image ribbon = SceneArt.Picture(root, "Ribbon", "art/hub/selector/ribbon", new Vector2(820, 150), new Vector2(0.5f, 1f), new Vector2(0, -100));
        ribbon.Type = ImageType.Sliced;
        selector._TitleText = SceneArt.Label(ribbon.SceneObject, "Title", "", 64, new Vector2(0.5f), new Vector2(0, 10), new Vector2(620, 100),
            SceneArt.TitleFont, Platform.Rendering.Color.White);
        selector._TitleText.MaterialPreset = "maroon";
        selector._TitleText.AutoSize = true;
        selector._TitleText.FontSizeMin = 36;
        selector._Back = HubArt.RoundButton(root, "SelectorBack", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(110, -100), 130f);
        selector._EnglishWordDescription = SceneArt.Label(root, "EnglishWords", "", 38, new Vector2(0.5f, 1f), new Vector2(0, -222),
            new Vector2(1200, 56), SceneArt.BodyFont, Palette.Brown).Localize("selector_english_words").SceneObject;

        SceneObject scroll = BuildScroll(root, out ScrollRect view);
        selector._Scroll = view;
        selector._Navigation = BuildTabs(root, selector);

        selector.kitchenGamesElements = Category(scroll, "CasualGames", "selector_casual_games", Cards(Enums.GameCategories.CasualGames));
        selector.wordGamesElements = Category(scroll, "WordGames", "selector_word_games", Cards(Enums.GameCategories.WordGames));
        selector.cozyGamesElements = Category(scroll, "CozyGames", "selector_cozy_games", Cards(Enums.GameCategories.CozyGames));
        selector.moreGamesElements = Category(scroll, "MoreGames", "selector_more_games", Cards(Enums.GameCategories.MoreGames));
        return root;
    }

    // A category's cards as the features registered them, in their order.
    private static Action<SceneObject> Cards(Enums.GameCategories category) => list =>
    {
        var built = GameFeatures.Current.CardsOf(category).Select(card => GameCardView.Build(list, card)).ToList();
        // The casual games' cards are the ones the selector's order puts first.
        if (category == Enums.GameCategories.CasualGames)
            list.AddComponent<CasualGameOrder>()._MainCasualGames = built.Select(c => c.GetComponent<RectTransform>()).ToArray();
    };

    private static SceneObject BuildScroll(SceneObject root, out ScrollRect view)
    {
        RectTransform viewport = Ui.CreateChild(root, "Scroll").Stretch(0, 150, 0, 260);
        view = ScrollWindow.Make(viewport, vertical: false);
        // Callers that open the selector on a game scroll to its card through this.
        viewport.SceneObject.AddComponent<ScrollToItem>();
        return viewport.SceneObject;
    }

    // One category's list (a row of cards, centred while it fits) and its header.
    private static GameSelector.GameElements Category(SceneObject scroll, string name, string titleKey, Action<SceneObject> fill)
    {
        RectTransform content = CardRowFitter.CreateRow(scroll, name, GameCardView.Size.Y + 60, 48, new RectOffset(80, 80, 30, 30));
        fill(content.SceneObject);
        content.SceneObject.SetActive(false);
        var header = new SceneObject(name + "Header");
        header.SetParent(scroll, false);
        header.SetActive(false);
        return new GameSelector.GameElements { title = titleKey, content = content.SceneObject, titleContent = header };
    }

    private static TabController BuildTabs(SceneObject root, GameSelector selector)
    {
        RectTransform bar = Ui.CreateChild(root, "Tabs").Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(1580, 130));
        var tabs = bar.SceneObject.AddComponent<TabController>();
        tabs._Selected = "art/hub/selector/tab_selected";
        tabs._NonSelected = "art/hub/selector/tab";
        const float tabWidth = 380f, iconRight = 88f, labelLeft = iconRight + 4f;
        for (int i = 0; i < Tabs.Length; i++)
        {
            (string name, string icon, string titleKey) = Tabs[i];
            Image back = SceneArt.Picture(bar.SceneObject, name + "Tab", "art/hub/selector/tab", new Vector2(tabWidth, 120), new Vector2(0.5f),
                new Vector2((i - 1.5f) * (tabWidth + 20f), 0));
            back.Type = ImageType.Sliced;
            back.RaycastTarget = true;
            var button = back.SceneObject.AddComponent<Button>();
            back.SceneObject.AddComponent<ButtonClickSound>();
            SceneArt.Picture(back.SceneObject, "Icon", icon, new Vector2(68, 68), new Vector2(0f, 0.5f), new Vector2(iconRight - 34f, 4)).PreserveAspect = true;
            // The label has the room right of the icon; a longer name shrinks and keeps a gap from the icon and the edge.
            float labelWidth = tabWidth - labelLeft - 8f;
            SceneArt.Label(back.SceneObject, "Label", "", 38, new Vector2(0f, 0.5f), new Vector2(labelLeft + labelWidth / 2f, 4), new Vector2(labelWidth, 80),
                SceneArt.TitleFont, Palette.Brown).Localize(titleKey).FitOneLine(22, 38);
            int category = i + 1;
            button.OnClick.AddListener(() => selector.SetupGameSelector(category));
            tabs._Tabs.Add(button);
        }
        return tabs;
    }
}
