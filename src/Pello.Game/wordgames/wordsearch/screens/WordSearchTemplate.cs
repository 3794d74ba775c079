/*
 * Builds the object tree of the word-search screen in code and hands its parts to a GameManager on
 * the root. Build places the pieces in turn, with helpers for the composite ones, and joins the
 * grid to the pill and the counter. No board is loaded here: the category and word list stay empty
 * and the hint buttons hidden until GameManager starts a level.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The template "wordsearch/game", made inside the word scene's board: the letter grid on the left; on the right the
/// category, the selection pill, the word list, the cat with its bubble, the hint buttons and the extra-words counter.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class WordSearchTemplate
{
    public const string Key = "wordsearch/game";
    /// <summary>
    /// Both anchor to the right edge, so a negative x moves a piece left from it and, under Top, a
    /// negative y moves it down.
    /// </summary>
    private static readonly Vector2 Top = new(1f, 1f), Bottom = new(1f, 0f);

    public static SceneObject Build()
    {
        var root = new SceneObject("WordSearch");
        root.AddComponent<RectTransform>().Stretch();
        // GameManager.Awake reaches the grid and the hint holders through null checks, so a field
        // left unset here raises no error: the grid just gets no judge, or the button no click
        // handler.
        var game = root.AddComponent<GameManager>();

        RectTransform gridRect = Ui.CreateChild(root, "CharacterGrid").Place(new Vector2(0f, 0.5f), new Vector2(370, 0), new Vector2(700, 700));
        var grid = gridRect.SceneObject.AddComponent<CharacterGrid>();
        game.characterGrid = grid;

        game._CategoryText = SceneArt.Label(root, "Category", "", 54, Top, new Vector2(-350, -42), new Vector2(640, 70), SceneArt.TitleFont, Palette.Brown);
        game._CategoryText.AutoSize = true;
        game._CategoryText.FontSizeMin = 30;
        grid.selectedWord = WordConnect.SelectedLettersView.Create(root, SearchArt.HighlightCapsule, Top, new Vector2(-350, -126), 50f, null);
        game.wordList = List(root);

        (game._InfoCat, game._CatSpeech) = Cat(root);
        game._Overlayer = SceneArt.FullScreen(root, "Overlayer", null, Palette.Brown.WithAlpha(0.3f)).SceneObject;
        // TutorialButton switches it on for a hint lesson and off again once the taught button is
        // pressed.
        game._Overlayer.SetActive(false);

        RectTransform panel = Ui.CreateChild(root, "HintPanel").Place(Bottom, new Vector2(-350, 70), new Vector2(640, 130));
        game._ButtonPanel = panel.SceneObject;
        game._SingleHintHolder = Holder(panel.SceneObject, "SingleHint", Enums.Hint.Single, SearchArt.HintSingle, -240);
        game._MultiHintHolder = Holder(panel.SceneObject, "MultiHint", Enums.Hint.Multi, SearchArt.HintMulti, -80);
        game._BullseyeHintHolder = Holder(panel.SceneObject, "BullseyeHint", Enums.Hint.Bullseye, SearchArt.HintBullseye, 80);
        foreach (WordConnect.HintButtonView holder in new[] { game._SingleHintHolder, game._MultiHintHolder, game._BullseyeHintHolder })
            holder.Apply(HintButtonState.Hidden);
        // Takes the next place in the hint row, whose step is 160: slot 240 in the panel is -350 +
        // 240 = -110 across and 70 + 10 = 80 up.
        game._ExtraWords = WordConnect.ExtraWords.Create(root, SearchArt.ExtraWords, Bottom, new Vector2(-110, 80), 110f, WordConnect.ExtraWordsUI.WordSearchType);
        grid.extraWords = game._ExtraWords;
        // The pill is made before the counter, so its target can only be set once both exist.
        grid.selectedWord.extraWordsTarget = game._ExtraWords.GetComponent<RectTransform>();
        return root;
    }

    private static WordList List(SceneObject root)
    {
        RectTransform rect = Ui.CreateChild(root, "WordList").Place(Top, new Vector2(-350, -305), new Vector2(640, 236));
        var layout = rect.SceneObject.AddComponent<WordListLayoutGroup>();
        // Three rows of 64 with two gaps of 14 take 220 of the 236 units of height.
        layout.rows = 3;
        var list = rect.SceneObject.AddComponent<WordList>();
        // WordList.Setup looks for the layout group on container, so this must be the object that
        // carries it.
        list.container = rect;
        list.fade = rect.SceneObject.AddComponent<CanvasGroup>();
        return list;
    }

    private static (InfoCat Cat, SceneObject Bubble) Cat(SceneObject root)
    {
        Image cat = SceneArt.Picture(root, "InfoCat", SearchArt.Cat, new Vector2(170, 170), Bottom, new Vector2(-585, 225));
        cat.PreserveAspect = true;
        Image bubble = SceneArt.Picture(root, "CatSpeech", "art/ui/panel", new Vector2(440, 150), Bottom, new Vector2(-260, 228));
        bubble.Type = ImageType.Sliced;
        // A short cheer fills the bubble; a three-line lesson shrinks to fit it.
        Text text = SceneArt.Label(bubble.SceneObject, "Text", "", 42, new Vector2(0.5f), Vector2.Zero, new Vector2(390, 120));
        text.AutoSize = true;
        text.FontSizeMin = 18;
        text.FontSizeMax = 42;
        var info = cat.SceneObject.AddComponent<InfoCat>();
        // The text hangs under the bubble, not under the cat, so InfoCat's own search of its
        // children would not find it.
        info._Text = text;
        return (info, bubble.SceneObject);
    }

    // Word connect's hint button, priced and unlocked as word search's.
    private static WordConnect.HintButtonView Holder(SceneObject panel, string name, Enums.Hint hint, string icon, float x) =>
        WordConnect.HintButtonView.Create(panel, name, icon, hint, new Vector2(0.5f), new Vector2(x, 10), Enums.MainGames.WordSearch);
}
