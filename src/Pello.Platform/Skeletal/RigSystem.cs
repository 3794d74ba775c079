using System.Runtime.CompilerServices;
using Pello.Platform.Core;

namespace Pello.Platform.Skeletal;

/// <summary>
/// Steps the enabled rigs of one engine: animations advance and pose the skeletons with the tweens (after Update
/// and routines, so completion handlers run there), and world transforms are made right before drawing (after
/// LateUpdate, so bones moved by hand show). Main thread only.
/// </summary>
internal sealed class RigSystem
{
    private static readonly ConditionalWeakTable<Engine, RigSystem> Systems = new();
    private readonly List<RigCore> _rigs = new();
    private RigCore[] _snapshot = Array.Empty<RigCore>();
    private bool _dirty;

    private RigSystem(Engine engine)
    {
        engine.AddStep(FrameStage.Tweens, StepAll);
        engine.AddStep(FrameStage.PreRender, (_, _) => PoseAll());
    }

    public static RigSystem For(Engine engine) => Systems.GetValue(engine, e => new RigSystem(e));

    public void Add(RigCore rig)
    {
        if (rig.Stepped) return;
        rig.Stepped = true;
        _rigs.Add(rig);
        _dirty = true;
    }

    public void Remove(RigCore rig)
    {
        if (!rig.Stepped) return;
        rig.Stepped = false;
        _rigs.Remove(rig);
        _dirty = true;
    }

    // Handlers may enable or disable rigs: walk a snapshot, and skip the ones gone meanwhile.
    private void StepAll(float scaled, float unscaled)
    {
        foreach (var rig in Snapshot())
        {
            if (!rig.Stepped) continue;
            try { rig.Step(scaled, unscaled); }
            catch (Exception e) { Logging.Log.Error($"[Rig] {rig.Owner} failed to animate: {e}"); }
        }
    }

    private void PoseAll()
    {
        foreach (var rig in Snapshot()) rig.Pose();
    }

    private RigCore[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = _rigs.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}
