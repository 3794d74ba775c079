/*
 * Copies the target's whole colour, alpha included, on enable and in each Update, and switches the
 * image on and off together with this component.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Shows its image in another image's colour while enabled.</summary>
public class ImageCopyTargetColor : Component
{
    public Image? _Target;
    public Image? _Image;

    protected override void Awake() => _Image = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (_Image is null) return;
        // Coloured before it is switched on, so the image does not appear in an outdated colour.
        if (_Target is not null) _Image.Color = _Target.Color;
        _Image.Enabled = true;
    }

    protected override void Update()
    {
        if (_Target is not null && _Image is not null) _Image.Color = _Target.Color;
    }

    protected override void OnDisable()
    {
        if (_Image is not null) _Image.Enabled = false;
    }
}
