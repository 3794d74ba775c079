using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipes;
using System.Text.Json;

namespace Pello.Desktop.Tests;

/// <summary>
/// The processes window tests run in. The window library opens one window per process and the game keeps its state
/// in statics, so each worker is a process of its own with its own X display (a private Xvfb), running one test at a
/// time; <see cref="Degree"/> of them run side by side. A worker lives for the whole test run, as the test process
/// did when the window tests ran in it one after another. With a session DISPLAY there is one worker, on that display.
/// </summary>
public static class WindowWorkers
{
    /// <summary>How many run side by side: half the cores (a drawn frame keeps a worker and its Xvfb busy), at least
    /// one; <c>PELLO_WINDOW_WORKERS</c> sets another number.</summary>
    public static int Degree { get; } = ChooseDegree();

    private static readonly bool OnSessionDisplay = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));
    private static readonly SemaphoreSlim Slots = new(Degree);
    private static readonly ConcurrentBag<Worker> Idle = [];
    private static readonly ConcurrentDictionary<Worker, bool> Started = new();
    private static int _count;

    static WindowWorkers() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var worker in Started.Keys) worker.Dispose();
    };

    private static int ChooseDegree()
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return 1;
        if (int.TryParse(Environment.GetEnvironmentVariable("PELLO_WINDOW_WORKERS"), out int chosen) && chosen > 0) return chosen;
        return Math.Max(1, Environment.ProcessorCount / 2);
    }

    /// <summary>Runs the test in a free worker (starting one if none is idle) and tells how it went.</summary>
    public static async Task<WindowResult> RunAsync(WindowRun run)
    {
        await Slots.WaitAsync();
        try
        {
            Worker worker;
            if (!Idle.TryTake(out worker!))
            {
                try { worker = await Worker.StartAsync(Interlocked.Increment(ref _count), OnSessionDisplay); }
                catch (Exception e) when (e is InvalidOperationException or IOException or TimeoutException)
                {
                    return new WindowResult(false, "the window worker did not start: " + e.Message, null, 0);
                }
                Started[worker] = true;
            }
            var result = await worker.RunAsync(run);
            if (worker.Alive) Idle.Add(worker);
            else
            {
                Started.TryRemove(worker, out _);
                worker.Dispose();
            }
            return result;
        }
        finally
        {
            Slots.Release();
        }
    }

    private sealed class Worker : IDisposable
    {
        private readonly Process _process;
        private readonly NamedPipeServerStream _link;
        private StreamReader? _reader;
        private StreamWriter? _writer;
        private readonly Queue<string> _printed = new();
        private int? _xvfb;

        private Worker(Process process, NamedPipeServerStream link)
        {
            _process = process;
            _link = link;
        }

        public bool Alive { get; private set; } = true;

        public static async Task<Worker> StartAsync(int number, bool onSessionDisplay)
        {
            string pipe = $"pello-window-{Environment.ProcessId}-{number}";
            var link = new NamedPipeServerStream(pipe, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, PipeOptions.Asynchronous);
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { typeof(WindowWorkers).Assembly.Location, WindowWorker.Flag, pipe }) start.ArgumentList.Add(a);
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (!onSessionDisplay) start.Environment.Remove("DISPLAY"); // each starts an Xvfb of its own
            var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
            var worker = new Worker(process, link);
            process.OutputDataReceived += (_, e) => worker.Keep(e.Data);
            process.ErrorDataReceived += (_, e) => worker.Keep(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();

            var connected = link.WaitForConnectionAsync();
            var first = await Task.WhenAny(connected, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(60)));
            if (first != connected || !connected.IsCompletedSuccessfully)
            {
                string why = process.HasExited ? $"it exited with code {process.ExitCode}" : "it did not connect within 60 s";
                string printed = worker.Printed();
                worker.Dispose();
                throw new InvalidOperationException($"{why}\n{printed}");
            }
            worker._reader = new StreamReader(link);
            worker._writer = new StreamWriter(link) { AutoFlush = true };
            var hello = worker._reader.ReadLineAsync();
            if (await Task.WhenAny(hello, Task.Delay(TimeSpan.FromSeconds(30))) != hello || hello.Result is not { } xvfb)
            {
                string printed = worker.Printed();
                worker.Dispose();
                throw new InvalidOperationException($"it connected but did not say its display\n{printed}");
            }
            worker._xvfb = int.TryParse(xvfb, out int pid) ? pid : null;
            return worker;
        }

        public async Task<WindowResult> RunAsync(WindowRun run)
        {
            try
            {
                await _writer!.WriteLineAsync(JsonSerializer.Serialize(run));
                if (await _reader!.ReadLineAsync() is { } line) return JsonSerializer.Deserialize<WindowResult>(line)!;
            }
            catch (IOException)
            {
                // the worker went; said below
            }
            Alive = false;
            if (!_process.WaitForExit(5000)) _process.Kill(entireProcessTree: true);
            return new WindowResult(false, $"the window worker died during the test (exit code {_process.ExitCode}); what it printed last:\n{Printed()}", null, 0);
        }

        // The window library prints a line for everything it opens; the last ones tell why a worker died.
        private void Keep(string? line)
        {
            if (line is null) return;
            lock (_printed)
            {
                _printed.Enqueue(line);
                if (_printed.Count > 60) _printed.Dequeue();
            }
        }

        private string Printed()
        {
            lock (_printed) return string.Join('\n', _printed);
        }

        public void Dispose()
        {
            Alive = false;
            _link.Dispose(); // the worker reads the end of its requests and stops, with its Xvfb
            try
            {
                if (!_process.WaitForExit(5000)) _process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // never started
            }
            _process.Dispose();
            StopXvfb();
        }

        // A worker stops its Xvfb as it ends; one that crashed left it running.
        private void StopXvfb()
        {
            if (_xvfb is not { } pid) return;
            _xvfb = null;
            try
            {
                using var xvfb = Process.GetProcessById(pid);
                if (!xvfb.WaitForExit(2000) && xvfb.ProcessName == "Xvfb") xvfb.Kill();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // gone already
            }
        }
    }
}
