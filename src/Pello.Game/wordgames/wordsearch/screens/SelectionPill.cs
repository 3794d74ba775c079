using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The pill above the grid that spells the line being selected in the line's colour; it shakes for a wrong word and
/// sends an extra word off towards the counter.
/// </summary>
/// <remarks>Main thread.</remarks>
public class SelectionPill : Component
{
    public Image? _Back;
    public Text? _Text;

    public string Shown => _Text?.Value ?? "";

    public void SetSelectedWord(string text, Color colour)
    {
        Stop();
        if (_Text is not null) _Text.Value = text;
        if (_Back is not null) _Back.Color = colour;
        SceneObject.Transform.LocalScale = Vector2.One;
        Visible(text.Length > 0);
    }

    public void Clear()
    {
        if (_Text is not null) _Text.Value = "";
        Visible(false);
    }

    /// <summary>A wrong word: a short shake, then the pill goes.</summary>
    public void SetWrong()
    {
        Stop();
        GetComponent<RectTransform>()?.TweenPunchAnchorPos(new Vector2(24f, 0f), 0.4f, 8, 0.5f).SetLink(this)
            .OnComplete(Clear);
    }

    /// <summary>An extra word: the pill shrinks away towards the counter.</summary>
    public void SetExtraWord(RectTransform? target)
    {
        Stop();
        SceneObject.Transform.TweenScale(0.2f, 0.35f).SetLink(this).OnComplete(() =>
        {
            SceneObject.Transform.LocalScale = Vector2.One;
            Clear();
        });
        target?.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.4f, 4, 0.5f).SetLink(target);
    }

    private void Stop()
    {
        if (GetComponent<RectTransform>() is { } rt) Tween.KillTweensOf(rt);
        Tween.KillTweensOf(SceneObject.Transform);
    }

    private void Visible(bool on)
    {
        if (_Back is not null) _Back.Enabled = on;
        if (_Text is not null) _Text.Enabled = on;
    }
}
