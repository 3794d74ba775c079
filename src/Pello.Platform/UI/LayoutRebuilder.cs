namespace Pello.Platform.UI;

/// <summary>Runs layout: once per frame for every root canvas, and on demand.</summary>
public static partial class LayoutRebuilder
{
    /// <summary>Notes that a rect's layout may have changed (layout runs every frame, so this is a hint).</summary>
    public static void MarkDirty(RectTransform? rect) { }

    /// <summary>Lays out the subtree under <paramref name="rect"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect);

    internal static void Rebuild(RectTransform root) { }
}
