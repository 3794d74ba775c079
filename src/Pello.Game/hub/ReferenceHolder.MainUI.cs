using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

public partial class ReferenceHolder
{
    /// <summary>The main interface root; the hub scene registers it when it builds.</summary>
    public SceneObject? _Safe;

    /// <summary>Raised with whether the main interface is shown.</summary>
    public static event Action<bool>? MainUIStatusChanged;

    /// <summary>Whether the main interface was last shown.</summary>
    public bool MainUIShown { get; private set; }

    /// <summary>Hides the main interface; quick hides it at once (alpha 0, scale 1.2, inactive).</summary>
    public void CloseMainUI(bool quick, Action? callback = null)
    {
        if (_Safe is not { IsDestroyed: false } root)
        {
            PPLogger.Error("[MAIN] _Safe is not assigned");
            return;
        }
        if (root.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        root.Transform.LocalScale = new System.Numerics.Vector2(1.2f, 1.2f);
        root.SetActive(false);
        MainUIShown = false;
        callback?.Invoke();
        MainUIStatusChanged?.Invoke(false);
    }

    /// <summary>Shows the main interface without animation.</summary>
    public void OpenMainUIInstant()
    {
        if (_Safe is not { IsDestroyed: false } root)
        {
            PPLogger.Error("[MAIN] _Safe is not assigned");
            return;
        }
        if (root.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        root.Transform.LocalScale = System.Numerics.Vector2.One;
        root.SetActive(true);
        MainUIShown = true;
        MainUIStatusChanged?.Invoke(true);
    }
}
