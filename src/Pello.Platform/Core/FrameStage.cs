namespace Pello.Platform.Core;

/// <summary>The points of the frame where subsystems can plug in their own step (see <see cref="Engine.Step"/>).</summary>
public enum FrameStage
{
    /// <summary>Once per fixed step, after FixedUpdate.</summary>
    Physics,

    /// <summary>After routines and invokes, before main-thread continuations.</summary>
    Tweens,

    /// <summary>After LateUpdate, before the draw list is built; the UI lays out its canvases here.</summary>
    Layout,

    /// <summary>Right before the draw list is built, after layout (e.g. for UI graphics to submit their quads).</summary>
    PreRender,
}
