using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The template "wordconnect/game" that the word scene puts in its container: the board on the left; the pill, the
/// wheel, shuffle, extra words and the hint buttons on the right. The right-hand group keeps its size and the board
/// takes the width that is left, so narrower windows shrink the tiles rather than the wheel.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class WordConnectTemplate
{
    public const string Key = "wordconnect/game";
    public const float WheelSize = 440f;

    /// <summary>The width of the wheel's column with its buttons, from the container's right edge.</summary>
    public const float RightGroupWidth = 680f;

    private static readonly Vector2 TopRight = new(1f, 1f);

    public static SceneObject Build()
    {
        var root = new SceneObject("WordConnect");
        root.AddComponent<RectTransform>().Stretch();

        RectTransform boardRect = Ui.CreateChild(root, "WordBoard").Stretch(30, 30, RightGroupWidth, 30);
        var board = boardRect.SceneObject.AddComponent<BoardView>();

        var wheelCenter = new Vector2(-340, -430);
        Image wheelBack = SceneArt.Picture(root, "LetterWheel", ConnectArt.Wheel, new Vector2(WheelSize, WheelSize), TopRight, wheelCenter);
        wheelBack.RaycastTarget = true;
        var lineRect = Ui.CreateChild(wheelBack.SceneObject, "Line").Stretch();
        var line = lineRect.SceneObject.AddComponent<WheelLine>();
        line.Color = ConnectArt.PackColor;
        line.RaycastTarget = false;
        var wheel = wheelBack.SceneObject.AddComponent<LetterWheelView>();
        wheel.line = line;
        Image handImage = SceneArt.Picture(wheelBack.SceneObject, "TutorialHand", ConnectArt.Hand, new Vector2(112, 128));
        var hand = handImage.SceneObject.AddComponent<TutorialHand>();
        handImage.SceneObject.SetActive(false);

        ExtraWords extraCounter = ExtraWords.Create(root, ConnectArt.ExtraWords, TopRight, new Vector2(-610, -250), 116f, 0);
        SceneObject extra = extraCounter.SceneObject;
        Button shuffle = HubArt.RoundButton(root, "Shuffle", ConnectArt.Shuffle, TopRight, new Vector2(-610, -610), 116f);

        var hints = new[]
        {
            HintButtonView.Create(root, "Hint", ConnectArt.Hint, Enums.Hint.Single, TopRight, new Vector2(-70, -250)),
            HintButtonView.Create(root, "MultiHint", ConnectArt.MultiHint, Enums.Hint.Multi, TopRight, new Vector2(-70, -430)),
            HintButtonView.Create(root, "Bullseye", ConnectArt.Bullseye, Enums.Hint.Bullseye, TopRight, new Vector2(-70, -610)),
        };

        SelectedLettersView selected = SelectedLettersView.Create(root, ConnectArt.Pill, TopRight, new Vector2(-340, -110), 60f,
            extra.GetComponent<RectTransform>());
        selected.background!.Color = ConnectArt.NormalLetter;

        // The hint lessons and the first level's instructions speak from a paper bubble under the board, clear of the
        // wheel and the pill; they never show together.
        (SceneObject bubble, Text lesson) = Bubble(root, "HintLesson");
        (SceneObject tutorialBox, Text tutorialText) = Bubble(root, "TutorialBox");
        tutorialText.RichText = true;

        var hud = root.AddComponent<UIController>();
        hud._ExtraWords = extra;
        hud._ShuffleBtn = shuffle.SceneObject;
        hud._HintButtons = hints;
        hud._Lesson = lesson;
        hud._LessonBubble = bubble;
        hud._TutorialText = tutorialText;
        hud._TutorialBox = tutorialBox;

        var game = root.AddComponent<GameController>();
        game.wordBoardGrid = board;
        game.letterWheel = wheel;
        game.selectedLetters = selected;
        game.extraWords = extraCounter;
        game.hud = hud;
        game.hand = hand;
        shuffle.OnClick.AddListener(() => { if (wheel.Shuffle()) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick); });
        HintButtons.Wire(game, hints);
#if DEBUG
        root.AddComponent<WordConnectCheats>();
#endif
        return root;
    }

    private static (SceneObject Bubble, Text Text) Bubble(SceneObject root, string name)
    {
        // Low in the corner, so a small board's bottom row keeps clear of it.
        Image bubble = SceneArt.Picture(root, name, "art/ui/panel", new Vector2(700, 124), new Vector2(0f, 0f), new Vector2(400, 76));
        bubble.Type = ImageType.Sliced;
        Text text = SceneArt.Label(bubble.SceneObject, "Text", "", 34, new Vector2(0.5f), Vector2.Zero, new Vector2(650, 100), SceneArt.BodyFont, SceneArt.Ink);
        text.WordWrap = true;
        text.AutoSize = true;
        text.FontSizeMin = 24;
        text.FontSizeMax = 34;
        bubble.SceneObject.SetActive(false);
        return (bubble.SceneObject, text);
    }
}
