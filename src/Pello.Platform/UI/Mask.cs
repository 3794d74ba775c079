using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Clips everything below its object to its rectangle, like <see cref="RectMask2D"/>, and can hide the graphic on its
/// own object (<see cref="ShowMaskGraphic"/> false) while that graphic still takes pointer events (and still clips). Main thread only.
/// </summary>
public sealed class Mask : Component, IClipper
{
    public bool ShowMaskGraphic { get; set; } = true;

    bool IClipper.Clips => true;

    protected override void Awake() => GetOrAddComponent<RectTransform>();
}
