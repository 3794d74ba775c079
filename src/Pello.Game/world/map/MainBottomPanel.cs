using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's bottom navigation, as far as the map and the panels reach it. On the desktop the bottom bar of the main
/// interface is always laid out, so the navigation counts as open while that interface is shown; the toggle only records what panels asked.
/// </summary>
/// <remarks>Main thread; a scene singleton.</remarks>
public class MainBottomPanel : SingletonComponent<MainBottomPanel>
{
    /// <summary>Whether the navigation's toggle is on.</summary>
    public bool IsOn { get; private set; } = true;

    public bool IsOpen => IsOn;

    /// <summary>What the map's reveal pass reads: the main interface shown.</summary>
    public static bool NavigationOpen => ReferenceHolder.Instance is { MainUIShown: true };

    /// <summary>Sets the toggle; a change gives the map one queue pass.</summary>
    public static void SetToggle(bool on)
    {
        if (Instance is not { } panel || panel.IsOn == on) return;
        panel.ChangeStatus(on);
    }

    public void ChangeStatus(bool isOpen)
    {
        IsOn = isOpen;
        if (isOpen) Services.Analytics.Analytics.LogEvent("open_navigation");
        // The world's gift box shows while the navigation is closed.
        ReferenceHolder.Instance?.RaiseNavigationOpen(!isOpen);
        if (MapController.Instance is { IsActiveAndEnabled: true } map) map.RunUnlocks();
    }
}
