namespace Pello.Platform.UI;

public sealed partial class Image
{
    void ILayoutElement.CalculateLayoutInputHorizontal() { }

    void ILayoutElement.CalculateLayoutInputVertical() { }

    float ILayoutElement.MinWidth => 0f;

    /// <summary>The native width (the border widths for a sliced image), or 0 without a sprite.</summary>
    public float PreferredWidth => Type == ImageType.Sliced ? Border.X + Border.Z : NativeSize?.X ?? 0f;

    float ILayoutElement.FlexibleWidth => -1f;

    float ILayoutElement.MinHeight => 0f;

    public float PreferredHeight => Type == ImageType.Sliced ? Border.Y + Border.W : NativeSize?.Y ?? 0f;

    float ILayoutElement.FlexibleHeight => -1f;

    int ILayoutElement.LayoutPriority => 0;
}
