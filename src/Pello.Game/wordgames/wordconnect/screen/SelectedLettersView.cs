using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The pill of the word games that spells the letters of the drag (above word connect's wheel, above word search's
/// grid in the line's colour). After the drag it floats up (a found word), flies to the extra-words button (an extra
/// word) or shakes (a wrong word).
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class SelectedLettersView : Component
{
    public const float LetterWidth = 58f;

    public Image? background;
    public Text? text;
    public RectTransform? extraWordsTarget;

    /// <summary>Where the pill rests above the wheel.</summary>
    public Vector2 home;
    private int run;

    public string Shown => text?.Value ?? "";

    /// <summary>The pill at <paramref name="home"/> under the parent, hidden, its letters white on the sprite; the
    /// extra-words flight lands on <paramref name="extraWordsTarget"/>, a sibling.</summary>
    public static SelectedLettersView Create(SceneObject parent, string sprite, Vector2 anchor, Vector2 home, float fontSize,
        RectTransform? extraWordsTarget)
    {
        Image pill = SceneArt.Picture(parent, "SelectedLetters", sprite, new Vector2(200, fontSize * 1.6f), anchor, home);
        pill.Type = ImageType.Sliced;
        var selected = pill.SceneObject.AddComponent<SelectedLettersView>();
        selected.background = pill;
        selected.home = home;
        selected.extraWordsTarget = extraWordsTarget;
        selected.letterWidth = LetterWidth * fontSize / 60f;
        selected.text = SceneArt.Label(pill.SceneObject, "Letters", "", fontSize, new Vector2(0.5f), new Vector2(0, 2), new Vector2(900, 90),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        selected.text.UpperCase = true;
        pill.SceneObject.SetActive(false);
        return selected;
    }

    private float letterWidth = LetterWidth;

    /// <summary>The letters on a pill of the given colour.</summary>
    public void SetSelectedLetters(string letters, Pello.Platform.Rendering.Color colour)
    {
        SetSelectedLetters(letters);
        if (background is not null) background.Color = colour;
    }

    /// <summary>Gone at once, without an animation.</summary>
    public void Clear() => SetSelectedLetters("");

    public void SetSelectedLetters(string letters)
    {
        run++;
        Reset();
        SceneObject.SetActive(letters.Length > 0);
        if (text is not null) text.Value = letters;
        var rt = GetComponent<RectTransform>()!;
        rt.SizeDelta = rt.SizeDelta with { X = Math.Max(110f, letters.Length * letterWidth + 70f) };
    }

    public const float FadeSeconds = 0.25f;
    public const float FlightSeconds = 0.5f;
    public const float ShakeStep = 0.05f;
    public const float ShakeAmount = 10f;

    /// <summary>The flying word's colour once its pill has faded.</summary>
    public static readonly Pello.Platform.Rendering.Color FlightText = new(89 / 255f, 27 / 255f, 27 / 255f, 1f);

    /// <summary>Already found: the pill fades where it is.</summary>
    public void FadeOut() => Leave(run, Verdict.AlreadyFound, null).Forget(this);

    /// <summary>A found answer: the pill fades and floats up.</summary>
    public void FloatUp() => Leave(run, Verdict.Correct, null).Forget(this);

    /// <summary>An extra word: the pill fades and the word flies to the extra-words button; <paramref name="landed"/> when it arrives.</summary>
    public void FlyToExtraWords(Action landed) => Leave(run, Verdict.Extra, landed).Forget(this);

    public void Shake() => ShakeRun(run).Forget(this);

    private enum Verdict { AlreadyFound, Correct, Extra }

    private void Reset()
    {
        UIAnimation.DestroyAllAnimations(SceneObject);
        GetComponent<RectTransform>()!.AnchoredPosition = home;
        Transform.LocalScale = Vector2.One;
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        if (background is not null) background.Color = background.Color.WithAlpha(1f);
        if (text is not null) text.Color = Pello.Platform.Rendering.Color.White;
    }

    private async Task Leave(int mine, Verdict verdict, Action? landed)
    {
        var rt = GetComponent<RectTransform>()!;
        float wait = FadeSeconds;
        switch (verdict)
        {
            case Verdict.AlreadyFound:
                UIAnimation.Alpha(SceneObject, 1f, 0f, FadeSeconds).Play();
                break;
            case Verdict.Correct:
                UIAnimation.Alpha(SceneObject, 1f, 0f, FadeSeconds).Play();
                UIAnimation rise = UIAnimation.PositionY(SceneObject, home.Y + 100f, FadeSeconds);
                rise.style = UIAnimation.Style.EaseOut;
                rise.Play();
                break;
            case Verdict.Extra when extraWordsTarget is not null:
                FadeBackground();
                if (text is not null) text.Color = FlightText;
                UIAnimation.PositionX(SceneObject, extraWordsTarget.AnchoredPosition.X, FlightSeconds).Play();
                UIAnimation fall = UIAnimation.PositionY(SceneObject, extraWordsTarget.AnchoredPosition.Y, FlightSeconds);
                fall.style = UIAnimation.Style.EaseIn;
                fall.Play();
                UIAnimation.Scale(SceneObject, 1f, 0.5f, FlightSeconds, 0f, UIAnimation.Style.Linear);
                wait = FlightSeconds;
                break;
            default:
                FadeBackground();
                break;
        }
        try
        {
            await Delay(wait + 0.01f);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        landed?.Invoke();
        if (mine != run) return;
        SceneObject.SetActive(false);
        rt.AnchoredPosition = home;
    }

    private void FadeBackground()
    {
        if (background is null) return;
        UIAnimation.ColorTo(SceneObject, background.Color, background.Color.WithAlpha(0f), FadeSeconds).Play();
    }

    // Left, right, left, right, home, then the pill fades out.
    private async Task ShakeRun(int mine)
    {
        var rt = GetComponent<RectTransform>()!;
        try
        {
            foreach (float dx in new[] { -ShakeAmount, ShakeAmount, -ShakeAmount, ShakeAmount, 0f })
            {
                if (mine != run) return;
                rt.AnchoredPosition = home + new Vector2(dx, 0);
                await Delay(ShakeStep);
            }
            if (mine != run) return;
            UIAnimation.Alpha(SceneObject, 1f, 0f, FadeSeconds).Play();
            await Delay(FadeSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (mine == run) SceneObject.SetActive(false);
    }
}
