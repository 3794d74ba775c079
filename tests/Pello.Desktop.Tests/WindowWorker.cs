/*
 * Runs window tests by reflection on request, speaking a line protocol over a named pipe. Main
 * first sends its Xvfb process id, an empty line when there is none, because WindowWorkers reads
 * that line before it sends a test. After that, each JSON request line gets one JSON reply line
 * from Run. An exception in a test becomes a failed WindowResult, so the process remains ready for
 * the next request.
 */
using System.Diagnostics;
using System.IO.Pipes;
using System.Reflection;
using System.Text.Json;
using Xunit.Sdk;

namespace Pello.Desktop.Tests;

/// <summary>
/// The test assembly started as a worker by <see cref="WindowWorkers"/>: it connects to the test process's pipe and
/// runs the window tests it is sent, one at a time, on its own X display, until the pipe closes.
/// </summary>
public static class WindowWorker
{
    public const string Flag = "--window-worker";

    public static int Main(string[] args)
    {
        if (args is not [Flag, var pipe])
        {
            Console.Error.WriteLine($"usage: Pello.Desktop.Tests {Flag} PIPE (the window tests start it themselves)");
            return 1;
        }
        using var display = new XvfbDisplay();
        // Read before the pipe connects: should this throw, the process ends unconnected and the
        // parent reports the exit code with what was printed.
        _ = display.Display;
        using var link = new NamedPipeClientStream(".", pipe, PipeDirection.InOut);
        link.Connect(TimeSpan.FromSeconds(30));
        using var reader = new StreamReader(link);
        // Without AutoFlush a reply could stay in the buffer while the parent waits for it.
        using var writer = new StreamWriter(link) { AutoFlush = true };
        // First the worker's Xvfb, which the test process stops should the worker die without stopping it.
        writer.WriteLine(display.ServerProcessId?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        while (reader.ReadLine() is { } line)
        {
            var run = JsonSerializer.Deserialize<WindowRun>(line) ?? throw new InvalidDataException("an empty request");
            writer.WriteLine(JsonSerializer.Serialize(Run(run, display)));
        }
        return 0;
    }

    private static WindowResult Run(WindowRun run, XvfbDisplay display)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var type = typeof(WindowWorker).Assembly.GetType(run.Class, throwOnError: true)!;
            object[] arguments = run.Arguments is null ? [] : SerializationHelper.Deserialize<object[]>(run.Arguments);
            // Overloads are told apart by parameter count alone; no match, or two, makes Single
            // throw, which is reported as a failed test.
            var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Single(m => m.Name == run.Method && m.GetParameters().Length == arguments.Length);
            var constructor = type.GetConstructors().Single();
            object[] given = constructor.GetParameters()
                .Select(p => p.ParameterType == typeof(XvfbDisplay)
                    ? display
                    : throw new InvalidOperationException($"a window test's constructor takes only the display, not {p.ParameterType.Name}"))
                .ToArray<object>();
            object test = constructor.Invoke(given);
            try
            {
                // An async test is waited for here, so its exception surfaces before the test
                // object is disposed and the reply is written.
                if (method.Invoke(test, arguments) is Task task) task.GetAwaiter().GetResult();
            }
            finally
            {
                (test as IDisposable)?.Dispose();
            }
            return new WindowResult(true, null, null, clock.Elapsed.TotalSeconds);
        }
        catch (Exception e)
        {
            while (e is TargetInvocationException { InnerException: { } inner }) e = inner;
            // Reflection's wrappers are peeled off by now, so the text starts with the test's own
            // exception, such as Xunit.Sdk.EqualException.
            string failure = $"{e.GetType().FullName} : {e.Message}";
            for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
                failure += $"\n---- {inner.GetType().FullName} : {inner.Message}";
            return new WindowResult(false, failure, e.StackTrace, clock.Elapsed.TotalSeconds);
        }
    }
}
