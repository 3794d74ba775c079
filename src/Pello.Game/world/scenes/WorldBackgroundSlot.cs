using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Holds the one world background under the map: showing a theme first takes down every background already here
/// (hidden at once, destroyed at the end of the frame), whichever call built it, so overlapping switches never leave
/// two alive. Kitchen, which has no background of its own, shows the garden.
/// </summary>
/// <remarks>Main thread.</remarks>
public class WorldBackgroundSlot : Component
{
    /// <summary>The live background, or none (before the first show, or when the layout could not be used).</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>The theme whose background is shown.</summary>
    public Enums.WorldScene ShownBackground { get; private set; } = Enums.WorldScene.None;

    public SceneObject? Show(Enums.WorldScene scene, AssetStore store)
    {
        RemoveAll();
        Current = WorldBackgroundBuilder.Create(store, scene, SceneObject);
        ShownBackground = Current is null ? Enums.WorldScene.None : WorldBackgrounds.BackgroundOf(scene);
        if (Current is null) PPLogger.Error("Failed to load scene: " + WorldBackgrounds.LayoutKey(scene));
        return Current;
    }

    /// <summary>Takes down every background under the slot.</summary>
    public void RemoveAll()
    {
        foreach (var template in GetComponentsInChildren<DecorationTemplate>(true))
        {
            if (template.SceneObject.IsDestroyed) continue;
            template.SceneObject.SetActive(false);
            Destroy(template.SceneObject);
        }
        Current = null;
        ShownBackground = Enums.WorldScene.None;
    }
}
