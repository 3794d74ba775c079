using Pello.Platform.Core;

namespace Pello;

/// <summary>The hub's world-scene backgrounds, as far as the hub cover waits for them.</summary>
/// <remarks>Main thread. The world scenes themselves come with the world map.</remarks>
public class BackgroundHolder : SingletonComponent<BackgroundHolder>
{
    /// <summary>Test switch: the background load faults.</summary>
    public Exception? FailWith { get; set; }

    public bool BackgroundsReady { get; private set; }

    public bool SceneReady { get; private set; }

    /// <summary>Builds the background table and loads the current world scene's background.</summary>
    public async Task InitializeBackgroundsAsync()
    {
        await NextFrame();
        if (FailWith is { } e) throw e;
        BackgroundsReady = true;
    }

    /// <summary>Sets up the shown world scene.</summary>
    public async Task SetupSceneAsync()
    {
        await NextFrame();
        SceneReady = true;
    }

    /// <summary>The world theme shown now; the last one <see cref="RefreshBackground"/> set up.</summary>
    public Enums.WorldScene ShownScene { get; private set; }

    /// <summary>Replaces the shown world theme by the registry's current one; completes when it is set up.</summary>
    public async Task RefreshBackground()
    {
        await NextFrame();
        ShownScene = ReferenceHolder.Instance?._CurrentWorldScene ?? ShownScene;
    }
}
