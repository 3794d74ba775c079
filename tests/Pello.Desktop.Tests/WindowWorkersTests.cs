/*
 * Sends the methods of WorkerProbe through WindowWorkers.RunAsync, as a window test would be, and
 * checks the results that come back. The probe calls run in worker processes while the assertions
 * on them run in the test process.
 */
namespace Pello.Desktop.Tests;

/// <summary>The workers window tests run in: what they report of a test that passes, fails or takes its process down.</summary>
public sealed class WindowWorkersTests
{
    [WindowFact(InTestProcess = true)]
    public async Task A_worker_reports_a_pass_and_a_failure_and_a_worker_that_dies_fails_only_its_own_test()
    {
        var passed = await WindowWorkers.RunAsync(Probe(nameof(WorkerProbe.SeesItsOwnDisplay)));
        Assert.True(passed.Passed, passed.Failure);

        var failed = await WindowWorkers.RunAsync(Probe(nameof(WorkerProbe.Fails)));
        Assert.False(failed.Passed);
        Assert.Contains("Xunit.Sdk.EqualException", failed.Failure);
        Assert.Contains("the probe's own message", failed.Failure);
        Assert.Contains(nameof(WorkerProbe.Fails), failed.Stack);

        // Dies exits before any reply is written, so the parent reads the end of the pipe and
        // builds this failure from the exit code.
        var died = await WindowWorkers.RunAsync(Probe(nameof(WorkerProbe.Dies)));
        Assert.False(died.Passed);
        Assert.Contains("died during the test (exit code 7)", died.Failure);

        // A dead worker is not put back among the idle ones, so this run gets another live worker
        // or starts one.
        var after = await WindowWorkers.RunAsync(Probe(nameof(WorkerProbe.SeesItsOwnDisplay)));
        Assert.True(after.Passed, after.Failure);
    }

    private static WindowRun Probe(string method) => new(typeof(WorkerProbe).FullName!, method, null);
}

/// <summary>Not a test: what <see cref="WindowWorkersTests"/> sends the workers.</summary>
public sealed class WorkerProbe(XvfbDisplay display)
{
    public void SeesItsOwnDisplay() => Assert.False(string.IsNullOrEmpty(display.Display));

    public void Fails() => Assert.Equal("the probe's own message", "another");

    public void Dies() => Environment.Exit(7);
}
