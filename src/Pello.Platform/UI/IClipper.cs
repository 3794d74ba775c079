namespace Pello.Platform.UI;

/// <summary>A component that clips the graphics below its object to its rectangle (masks).</summary>
internal interface IClipper
{
    bool Clips { get; }
}
