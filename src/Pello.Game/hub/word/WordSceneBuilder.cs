using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The additive word scene "Word": a calm sky, the board where the chosen word game goes, and the top bar with
/// back, the clover balance, settings and dictionary. The games bring their own templates into the board.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class WordSceneBuilder
{
    /// <summary>Above the hub's interface, which stays loaded underneath.</summary>
    public const int SortingOrder = 100;

    public static void Build(Scene scene)
    {
        Canvas canvas = Ui.CreateCanvas(scene, "WordCanvas", sortingOrder: SortingOrder, match: 0.5f);
        Image sky = SceneArt.FullScreen(canvas.SceneObject, "Background", "art/word/background");
        sky.RaycastTarget = true;

        Image board = SceneArt.Picture(canvas.SceneObject, "Board", "art/word/board", new Vector2(1500, 780), new Vector2(0.5f, 0.5f),
            new Vector2(0, -70));
        board.Type = ImageType.Sliced;
        RectTransform container = Ui.CreateChild(board.SceneObject, "WordContainer").Stretch(30, 30, 30, 30);

        Image bar = SceneArt.Picture(canvas.SceneObject, "TopBar", "art/word/top_bar", new Vector2(1640, 150), new Vector2(0.5f, 1f),
            new Vector2(0, -95));
        bar.Type = ImageType.Sliced;
        Button back = HubArt.RoundButton(bar.SceneObject, "WordBack", "art/hub/selector/back", new Vector2(0f, 0.5f), new Vector2(95, 0), 120f);
        Button dictionary = HubArt.RoundButton(bar.SceneObject, "WordDictionary", "art/word/dictionary", new Vector2(1f, 0.5f), new Vector2(-235, 0), 120f);
        Button settings = HubArt.RoundButton(bar.SceneObject, "WordSettings", "art/hub/icons/settings", new Vector2(1f, 0.5f), new Vector2(-95, 0), 120f);
        UIAttractor clovers = RewardCounterView.Build(bar.SceneObject, Enums.Currency.CLOVER, new Vector2(0f, 0.5f), new Vector2(345, 0));
        Text title = SceneArt.Label(bar.SceneObject, "Title", "", 60, new Vector2(0.5f), new Vector2(0, 4), new Vector2(620, 120), SceneArt.TitleFont,
            Palette.Brown);
        title.AutoSize = true;
        title.FontSizeMin = 34;
        title.FontSizeMax = 60;
        title.SceneObject.AddComponent<WordSceneTitle>();

        SceneObject fade = SceneArt.FullScreen(canvas.SceneObject, "Fade", null, Palette.Paper.WithAlpha(0f)).SceneObject;
        fade.SetActive(false);

        // The extra-word list loads once per run, the first time a word game opens.
        scene.CreateObject("WordManager").AddComponent<WordManager>();
        var host = scene.CreateObject("WordGameController").AddComponent<WordGameController>();
        host.wordContainer = container;
        host.wordSettings = new AssetReference(WordSettingsTemplate.Key);
        host.dictionaryTemplate = new AssetReference(DictionaryTemplate.Key);
        host.topBarSettingsBtn = settings;
        host.topBarDictionaryBtn = dictionary;
        host.topBarBackBtn = back;
        host.topBarCoins = clovers.SceneObject;
        host.cloverAttractor = clovers;
        host._Fade = fade;
    }
}
