using System.Text;

namespace Pello.Platform.Tweens;

/// <summary>
/// Types a text in: over the duration the first characters of the new text replace those of the text that was
/// showing when the tween began, one visible character at a time; rich-text tags are never split.
/// </summary>
public sealed class TextTween : Tween
{
    private readonly Func<string> _getter;
    private readonly Action<string> _setter;
    private readonly string _full;
    private readonly int _visible;
    private readonly float _duration;
    private readonly StringBuilder _sb = new();
    private string _old = "";
    private int _lastShown = -1;

    internal TextTween(TweenEngine engine, Func<string> getter, Action<string> setter, string fullText, float duration)
        : base(engine)
    {
        _getter = getter;
        _setter = setter;
        _full = fullText ?? "";
        _visible = RichTextReveal.VisibleLength(_full);
        _duration = Seconds(duration);
        EaseKind = Ease.Linear;
    }

    public override float Duration => _duration;

    /// <summary>The text being typed in.</summary>
    public string FullText => _full;

    private protected override void OnBegin() => _old = _getter() ?? "";

    internal override void Render(float prevLocal, float local, int loop)
    {
        float p = _duration > 0f ? Math.Clamp(local / _duration, 0f, 1f) : 1f;
        int shown = p >= 1f ? _visible : Math.Clamp((int)(EaseAt(p) * _visible), 0, _visible);
        if (shown == _lastShown) return;
        _lastShown = shown;
        if (shown >= _visible) { _setter(_full); return; }
        if (shown == 0) { _setter(_old); return; }
        string head = RichTextReveal.Cut(_full, shown, _sb);
        _setter(head + RichTextReveal.PlainTail(_old, shown, _sb));
    }
}
