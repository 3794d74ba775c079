/*
 * Guards against per-frame garbage by stepping 200 rotating objects and requiring that no managed
 * memory is allocated on the thread.
 */
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Platform.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    [Fact]
    public void SteadyHeadlessFramesAllocateNothing()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", s =>
        {
            for (int i = 0; i < 200; i++) s.CreateObject("O" + i).AddComponent<Spinner>();
        }));
        host.Boot();
        host.Step(240); // first starts, list growth
        // The counter covers this thread alone and is read after the warm-up, so one-time
        // allocations do not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
