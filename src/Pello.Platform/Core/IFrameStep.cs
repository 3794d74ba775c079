namespace Pello.Platform.Core;

/// <summary>Work a subsystem (physics, tweens, UI layout) plugs into a fixed point of the frame.</summary>
/// <remarks>Called on the main thread. Register with <see cref="Engine.AddStep(FrameStage, IFrameStep)"/>.</remarks>
public interface IFrameStep
{
    /// <param name="scaledDeltaTime">Game seconds of this step (the fixed step length for physics).</param>
    /// <param name="unscaledDeltaTime">Real seconds of this frame (the fixed step length for physics).</param>
    void Step(float scaledDeltaTime, float unscaledDeltaTime);
}
