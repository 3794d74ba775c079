using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Gives a set of fitted labels one size: the largest at which every shown one still fits its box, so rows of a
/// panel read alike even when one caption is longer than the others.
/// </summary>
/// <remarks>Main thread. Sizes again when a text, a box or the shown set changes (a language change, a hidden row).</remarks>
public class SharedTextSize : Component
{
    private readonly List<(Text Label, float Max)> _labels = [];
    private int _laid;

    public void Add(Text label)
    {
        _labels.Add((label, label.FontSizeMax));
        _laid = 0;
    }

    /// <summary>The size the shown labels share now.</summary>
    public float Size { get; private set; }

    protected override void LateUpdate() => Share();

    public void Share()
    {
        var state = new HashCode();
        foreach ((Text label, _) in _labels)
        {
            state.Add(label.SceneObject.ActiveInHierarchy);
            state.Add(label.Value);
            state.Add(label.RectTransform.Rect.Size);
        }
        int laid = state.ToHashCode();
        if (laid == _laid) return;
        _laid = laid;
        float size = float.MaxValue;
        foreach ((Text label, float max) in _labels)
        {
            label.FontSizeMax = max;
            if (label.SceneObject.ActiveInHierarchy) size = MathF.Min(size, label.DrawnFontSize);
        }
        if (size == float.MaxValue) return;
        Size = size;
        foreach ((Text label, _) in _labels) label.FontSizeMax = MathF.Max(label.FontSizeMin, size);
    }
}
