using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The template "wordconnect/game" that the word scene puts in its container: the board on the left; the pill, the
/// wheel, shuffle, extra words and the hint buttons on the right. Laid out for the container's 1440 x 720.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class WordConnectTemplate
{
    public const string Key = "wordconnect/game";
    public const float WheelSize = 440f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static SceneObject Build()
    {
        var root = new SceneObject("WordConnect");
        root.AddComponent<RectTransform>().Stretch();

        RectTransform boardRect = Ui.CreateChild(root, "WordBoard").Place(TopLeft, new Vector2(400, -360), new Vector2(760, 660));
        var board = boardRect.SceneObject.AddComponent<BoardView>();

        var wheelCenter = new Vector2(1100, -430);
        Image wheelBack = SceneArt.Picture(root, "LetterWheel", ConnectArt.Wheel, new Vector2(WheelSize, WheelSize), TopLeft, wheelCenter);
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

        Button extra = HubArt.RoundButton(root, "ExtraWords", ConnectArt.ExtraWords, TopLeft, new Vector2(830, -250), 116f);
        Text count = SceneArt.Label(extra.SceneObject, "Count", "0", 34, new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(60, 44), SceneArt.TitleFont,
            Pello.Platform.Rendering.Color.White);
        count.MaterialPreset = "maroon";
        Button shuffle = HubArt.RoundButton(root, "Shuffle", ConnectArt.Shuffle, TopLeft, new Vector2(830, -610), 116f);

        var hints = new[]
        {
            HintButtonView.Create(root, "Hint", ConnectArt.Hint, Enums.Hint.Single, TopLeft, new Vector2(1370, -250)),
            HintButtonView.Create(root, "MultiHint", ConnectArt.MultiHint, Enums.Hint.Multi, TopLeft, new Vector2(1370, -430)),
            HintButtonView.Create(root, "Bullseye", ConnectArt.Bullseye, Enums.Hint.Bullseye, TopLeft, new Vector2(1370, -610)),
        };

        var pillHome = new Vector2(1100, -110);
        Image pill = SceneArt.Picture(root, "SelectedLetters", ConnectArt.Pill, new Vector2(200, 96), TopLeft, pillHome);
        pill.Type = ImageType.Sliced;
        pill.Color = ConnectArt.NormalLetter;
        var selected = pill.SceneObject.AddComponent<SelectedLettersView>();
        selected.background = pill;
        selected.home = pillHome;
        selected.extraWordsTarget = extra.GetComponent<RectTransform>();
        selected.text = SceneArt.Label(pill.SceneObject, "Letters", "", 60, new Vector2(0.5f), new Vector2(0, 2), new Vector2(900, 90), SceneArt.TitleFont,
            Pello.Platform.Rendering.Color.White);
        selected.text.UpperCase = true;
        pill.SceneObject.SetActive(false);

        Text lesson = SceneArt.Label(root, "HintLesson", "", 36, TopLeft, new Vector2(1100, -40), new Vector2(640, 120), SceneArt.BodyFont, SceneArt.Ink);
        lesson.WordWrap = true;
        lesson.SceneObject.SetActive(false);

        var hud = root.AddComponent<UIController>();
        hud._ExtraWords = extra.SceneObject;
        hud._ShuffleBtn = shuffle.SceneObject;
        hud._HintButtons = hints;
        hud._Lesson = lesson;

        var game = root.AddComponent<GameController>();
        game.wordBoardGrid = board;
        game.letterWheel = wheel;
        game.selectedLetters = selected;
        game.extraWords = extra.SceneObject;
        game.extraWordsCount = count;
        game.hud = hud;
        game.hand = hand;
        shuffle.OnClick.AddListener(() => { if (wheel.Shuffle()) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick); });
        HintButtons.Wire(game, hints);
        return root;
    }
}
