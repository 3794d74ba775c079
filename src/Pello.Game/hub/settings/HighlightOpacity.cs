using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A found word's highlight: follows the opacity setting while it is enabled.</summary>
/// <remarks>Main thread.</remarks>
public class HighlightOpacity : Component
{
    public Image? _Img;

    protected override void Awake() => _Img = GetComponent<Image>();

    protected override void OnEnable() => OpacityController.Subscribe(OpacityChange);

    protected override void OnDisable() => OpacityController.Unsubscribe(OpacityChange);

    private void OpacityChange(float opacity)
    {
        if (_Img is null) return;
        var c = _Img.Color;
        _Img.Color = c with { A = opacity };
    }
}
