using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's world background: loads the world-scene catalogue, shows the registry's current theme in the one
/// background slot, and covers a theme the player has not unlocked with its locked screen.
/// </summary>
/// <remarks>Main thread; a scene singleton.</remarks>
public class BackgroundHolder : SingletonComponent<BackgroundHolder>
{
    /// <summary>Test switch: the background load faults.</summary>
    public Exception? FailWith { get; set; }

    /// <summary>Where the background lives (under the map's world).</summary>
    public WorldBackgroundSlot? _Slot;

    /// <summary>The screen over a locked theme.</summary>
    public ThemeLockedScreen? _LockedScreen;

    public bool BackgroundsReady { get; private set; }

    public bool SceneReady { get; private set; }

    /// <summary>The world theme shown now.</summary>
    public Enums.WorldScene ShownScene { get; private set; } = Enums.WorldScene.None;

    /// <summary>Loads the catalogue and shows the current world theme.</summary>
    public async Task InitializeBackgroundsAsync()
    {
        await NextFrame();
        if (FailWith is { } e) throw e;
        if (DecorationSceneManager.Instance is { decorationScenes.Count: 0 } catalogue) catalogue.LoadDefinitions(GameContent.Assets);
        // The hub opens on the theme the player left it on.
        if (ReferenceHolder.Instance is { } registry && App.m_PlayerProfile is { } profile && ProfileFunctions.IsWorldSceneUnlocked(profile._LastWorldScene))
            registry._CurrentWorldScene = registry._PreviousWorldScene = profile._LastWorldScene;
        ShowCurrent();
        BackgroundsReady = true;
    }

    /// <summary>Puts the walking character on the shown scene's starting waypoint.</summary>
    public async Task SetupSceneAsync()
    {
        await NextFrame();
        PelloDecorationManager.Instance?.PlaceOnStart();
        SceneReady = true;
    }

    /// <summary>Replaces the shown world theme by the registry's current one.</summary>
    public async Task RefreshBackground()
    {
        await NextFrame();
        ShowCurrent();
        PelloDecorationManager.Instance?.PlaceOnStart();
    }

    private void ShowCurrent()
    {
        Enums.WorldScene scene = ReferenceHolder.Instance?._CurrentWorldScene ?? Enums.WorldScene.Garden;
        if (scene == Enums.WorldScene.None) scene = Enums.WorldScene.Garden;
        MapBuildings.Attach(_Slot?.Show(scene, GameContent.Assets));
        ShownScene = scene;
        // Kitchen and None stand for the garden, which is always open.
        Enums.WorldScene shown = WorldBackgrounds.BackgroundOf(scene);
        bool locked = shown != Enums.WorldScene.Garden && !ProfileFunctions.IsWorldSceneUnlocked(shown);
        if (locked) _LockedScreen?.Show(shown);
        else _LockedScreen?.Hide();
        Services.Analytics.Analytics.LogEventWithParams(locked ? "screen_decoration_scene_locked" : "screen_decoration_scene",
            new Dictionary<string, object?> { ["scene"] = scene.ToString().ToLowerInvariant() });
        if (PelloDecorationManager.Instance is { } walker)
        {
            // A named player's Pello walks the shown scene; a new player's comes with the first login.
            if (App.m_PlayerProfile?._User.IsSet() == true) walker.SceneObject.SetActive(true);
            (walker._MainChar?.SceneObject ?? walker.character)?.SetActive(!locked);
        }
    }
}
