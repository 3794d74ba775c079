namespace Pello.Platform.UI;

/// <summary>Where content sits in a box: vertical row (upper, middle, lower) then horizontal column.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
