using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Owns the waits of flows that belong to the whole run rather than to one screen (the account switch, the merge,
/// the cloud save's retries): the application object when there is one, else one kept object in the running
/// engine's persistent scene. Their waits end when that owner goes.
/// </summary>
/// <remarks>Main thread, while an engine runs.</remarks>
public sealed class RunLifetime : Component
{
    /// <summary>The owner for run-long waits.</summary>
    public static Component Owner
    {
        get
        {
            if (App.inst is { IsDestroyed: false } app) return app;
            var engine = Engine.Current ?? throw new InvalidOperationException("run-long waits need a running engine");
            if (engine.FindObjectByType<RunLifetime>(includeInactive: true) is { IsDestroyed: false } kept) return kept;
            var obj = new SceneObject(nameof(RunLifetime));
            engine.Scenes.PersistentScene.Add(obj);
            return obj.AddComponent<RunLifetime>();
        }
    }
}
