using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello;

/// <summary>The order toggle's checkmark: it stands left of its place while the toggle is on, right while off, and slides between.</summary>
/// <remarks>Main thread.</remarks>
public sealed class OrderCheckmark : Component
{
    public const float Offset = 12.24f;
    public const float SlideSeconds = 0.25f;

    public Toggle? toggle;

    private float home = float.NaN;

    /// <summary>Follows the toggle from now on.</summary>
    public void Follow(Toggle t)
    {
        toggle = t;
        t.OnValueChanged.AddListener(Slide);
    }

    protected override void Start() => Place(toggle?.IsOn ?? true);

    /// <summary>At once, as the screen opens on the saved order.</summary>
    public void Place(bool on)
    {
        UIAnimation.DestroyAllAnimations(SceneObject);
        var rt = GetComponent<RectTransform>()!;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = Target(on) };
    }

    public void Slide(bool on) => UIAnimation.PositionX(SceneObject, Target(on), SlideSeconds).Play();

    public float Target(bool on)
    {
        // Its place as built, before any slide moved it.
        if (float.IsNaN(home)) home = GetComponent<RectTransform>()!.AnchoredPosition.X;
        return home + (on ? -Offset : Offset);
    }
}
