using Pello.Platform.Core;

namespace Pello;

/// <summary>The hub's bottom navigation panel, as far as the hub's panels reach it: its open or closed toggle.</summary>
/// <remarks>Main thread; a scene singleton. The drawer itself comes with the map.</remarks>
public class MainBottomPanel : SingletonComponent<MainBottomPanel>
{
    /// <summary>Whether the navigation drawer's toggle is on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Sets the toggle.</summary>
    public static void SetToggle(bool on)
    {
        if (Instance is { } panel) panel.IsOn = on;
    }
}
