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

    public void FadeOut() => _ = Leave(run, float.NaN, null);

    public void FloatUp() => _ = Leave(run, 90f, null);

    public void FlyToExtraWords(Action landed) => _ = Leave(run, float.NaN, landed);

    public void Shake() => _ = ShakeRun(run);

    private void Reset()
    {
        UIAnimation.DestroyAllAnimations(SceneObject);
        GetComponent<RectTransform>()!.AnchoredPosition = home;
        Transform.LocalScale = Vector2.One;
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }

    private async Task Leave(int mine, float rise, Action? landed)
    {
        var rt = GetComponent<RectTransform>()!;
        UIAnimation.Alpha(SceneObject, 1f, 0f, 0.35f).Play();
        if (!float.IsNaN(rise)) UIAnimation.PositionY(SceneObject, home.Y + rise, 0.35f).Play();
        if (landed is not null && extraWordsTarget is not null)
        {
            UIAnimation.PositionX(SceneObject, extraWordsTarget.AnchoredPosition.X, 0.35f).Play();
            UIAnimation.PositionY(SceneObject, extraWordsTarget.AnchoredPosition.Y, 0.35f).Play();
            UIAnimation.Scale(SceneObject, 1f, 0.4f, 0.35f);
        }
        try
        {
            await Delay(0.36f);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        landed?.Invoke();
        if (mine == run) SceneObject.SetActive(false);
        rt.AnchoredPosition = home;
    }

    private async Task ShakeRun(int mine)
    {
        var rt = GetComponent<RectTransform>()!;
        try
        {
            foreach (float dx in new[] { 18f, -18f, 12f, -12f, 6f, 0f })
            {
                if (mine != run) return;
                rt.AnchoredPosition = home + new Vector2(dx, 0);
                await Delay(0.04f);
            }
            await Delay(0.15f);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (mine == run) SceneObject.SetActive(false);
    }
}
