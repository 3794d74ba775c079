using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Keeps a row of cards as wide as its scroll view, or wider when the cards need it: a few cards stay centred, a
/// long row scrolls.
/// </summary>
/// <remarks>Main thread; on a content rectangle stretched across its viewport.</remarks>
public class CardRowFitter : Component
{
    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { ParentRect: { } viewport } row) return;
        float needed = LayoutUtility.GetPreferredSize(row, 0);
        float extra = MathF.Max(0f, needed - viewport.Size.X);
        if (row.SizeDelta.X != extra) row.SizeDelta = row.SizeDelta with { X = extra };
    }
}
