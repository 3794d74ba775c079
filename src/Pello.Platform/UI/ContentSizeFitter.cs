using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Sizes its own rect to its content's minimum or preferred size (what the layout elements on the same object, such as
/// a layout group or a text, report). Derive and override <see cref="SetLayoutHorizontal"/> or
/// <see cref="SetLayoutVertical"/> (calling the base) to act after each pass. Main thread, during layout.
/// </summary>
public class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    public virtual void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public virtual void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
