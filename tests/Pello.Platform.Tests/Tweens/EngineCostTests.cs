/*
 * Guards the per-frame cost: once running, two thousand looping tweens and a sequence must tick
 * without allocating memory.
 */
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class EngineCostTests
{
    [Fact]
    public void SteadyStateTicksAllocateNothing()
    {
        var kit = new TweenKit();
        var values = new float[2000];
        for (int k = 0; k < values.Length; k++)
        {
            // The loop variable k is shared by all the closures, so each tween needs its own copy.
            int i = k;
            Tween.To(() => values[i], v => values[i] = v, 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        float a = 0f, b = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.25f))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.125f))
            .AppendInterval(0.25f)
            .SetLoops(-1, LoopType.Restart);
        // Warms up first, so that one-time allocations at the start are not counted.
        kit.Step(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        kit.Step(2f);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
