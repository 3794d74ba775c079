using Pello.Platform.Core;

/// <summary>
/// The base of the aspect positioners: one authored value per screen class. <see cref="ExtraWide"/> is used only by
/// the positioners with 3D values; the others keep their value on extra-wide screens.
/// </summary>
public abstract class AspectValueComponent<T> : Component where T : struct
{
    public T Sixteen9;
    public T Four3;
    public T Thirtyseven18;
    public T Thirtyseven18SafeArea;
    public T Five3;
    public T FortyOne59;
    public T Foldable;
    public T OnePointSix;
    public T TwentyOne9;
    public T ExtraWide;

    /// <summary>The value for a class, or null when the positioner has none for it.</summary>
    public T? For(ExtensionMethods.AspectRatios aspect, bool hasExtraWide) => aspect switch
    {
        ExtensionMethods.AspectRatios.Sixteen9 => Sixteen9,
        ExtensionMethods.AspectRatios.Four3 => Four3,
        ExtensionMethods.AspectRatios.Thirtyseven18 => Thirtyseven18,
        ExtensionMethods.AspectRatios.Thirtyseven18SafeAreas => Thirtyseven18SafeArea,
        ExtensionMethods.AspectRatios.Five3 => Five3,
        ExtensionMethods.AspectRatios.FortyOneFiftyNine => FortyOne59,
        ExtensionMethods.AspectRatios.Foldable => Foldable,
        ExtensionMethods.AspectRatios.OnePointSix => OnePointSix,
        ExtensionMethods.AspectRatios.TwentyOneNine => TwentyOne9,
        ExtensionMethods.AspectRatios.ExtraWide when hasExtraWide => ExtraWide,
        _ => null,
    };
}
