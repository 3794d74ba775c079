using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The pill above the wheel that spells the letters of the drag. After the drag it floats up (a found word), flies
/// to the extra-words button (an extra word, which then pays) or shakes (a wrong word).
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

    public void SetSelectedLetters(string letters)
    {
        run++;
        Reset();
        SceneObject.SetActive(letters.Length > 0);
        if (text is not null) text.Value = letters;
        var rt = GetComponent<RectTransform>()!;
        rt.SizeDelta = rt.SizeDelta with { X = Math.Max(110f, letters.Length * LetterWidth + 70f) };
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
