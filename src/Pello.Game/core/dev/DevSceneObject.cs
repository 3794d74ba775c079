using Pello.Platform.Core;

namespace Pello;

/// <summary>Marks an object that only developers see in the editor: switched on, it switches itself off again.</summary>
/// <remarks>Main thread.</remarks>
public sealed class DevSceneObject : Component
{
    public int _LevelToAppearOn = 2;

    protected override void OnEnable() => SceneObject.SetActive(false);
}

/// <summary>Removes its object from the running game as soon as the object is made.</summary>
/// <remarks>Main thread.</remarks>
public sealed class StagingDestroy : Component
{
    protected override void Awake() => SceneObject.Destroy();
}

/// <summary>Lists objects meant for debug builds; nothing reads the list.</summary>
public sealed class DebugOnly : Component
{
    public SceneObject[] _DebugOnlyObjs = [];
}

/// <summary>Hides the walking Pello in a scene that carries it (a test scene for a new account).</summary>
/// <remarks>Main thread. No shipped scene carries it.</remarks>
public sealed class SetupNewAccount : Component
{
    protected override void Awake()
    {
        if (Engine.Current?.FindObjectsByType<PelloDecorationManager>(includeInactive: false).FirstOrDefault() is { } walker)
            walker.SetGOActive(false);
    }
}
