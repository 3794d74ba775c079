/*
 * Wraps a two-argument delegate as a frame step, passing scaled then unscaled time; its exceptions
 * reach the caller.
 */
namespace Pello.Platform.Core;

/// <summary>Adapts a delegate to <see cref="IFrameStep"/>.</summary>
internal sealed class DelegateFrameStep : IFrameStep
{
    private readonly Action<float, float> _step;

    public DelegateFrameStep(Action<float, float> step) => _step = step;

    public void Step(float scaledDeltaTime, float unscaledDeltaTime) => _step(scaledDeltaTime, unscaledDeltaTime);
}
