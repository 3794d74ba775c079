/*
 * Starts a program from an argument list, logs the expected start failures and reports them as
 * false, which UrlOpener.Open passes on to its caller.
 */
using System.ComponentModel;
using System.Diagnostics;
using Pello.Platform.Logging;

namespace Pello.Platform.Services;

/// <summary>Starts programs directly, never through a shell: each argument is passed as one argument, whatever it holds.</summary>
/// <remarks>Any thread.</remarks>
public sealed class ProcessLauncher : IProcessLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        foreach (string a in arguments) info.ArgumentList.Add(a);
        // A missing program raises Win32Exception and ends as false; exception types outside the
        // filter reach the caller.
        try
        {
            // Disposing releases only this handle: the started program keeps running, and its exit
            // code is not seen here.
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"[ProcessLauncher] Could not start {program}: {e.Message}");
            return false;
        }
    }
}
