/*
 * Publishes the desktop program into a temporary folder, starts it from an unrelated working
 * folder on the test display and checks its exit code, screenshot and native libraries. Publish
 * runs the dotnet command on the project that SolutionFolder locates, and DesktopProcess then runs
 * the result for three frames. Everything is written under _dir, which Dispose deletes afterwards.
 */
using System.Diagnostics;
using System.Reflection;

namespace Pello.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class PublishTests : IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-publish-").FullName;

    public PublishTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void A_published_folder_runs_from_another_working_folder_and_carries_only_this_machines_native_libraries()
    {
        var output = Path.Combine(_dir, "Pello");
        Publish(output);

        Assert.True(Directory.Exists(Path.Combine(output, "assets", "fonts")), "the assets were not published");
        // A .dll counts as native just when its path contains "runtimes", because managed
        // assemblies share that extension. Relative paths make "libraylib.so" match at the root of
        // the output and nowhere deeper.
        var natives = Directory.EnumerateFiles(output, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".so", StringComparison.Ordinal) || f.EndsWith(".dylib", StringComparison.Ordinal)
                || (f.EndsWith(".dll", StringComparison.Ordinal) && f.Contains("runtimes", StringComparison.Ordinal)))
            .Select(f => Path.GetRelativePath(output, f)).ToList();
        Assert.Contains("libraylib.so", natives);
        Assert.DoesNotContain(natives, f => f.StartsWith("runtimes", StringComparison.Ordinal));

        // Started from an unrelated folder, with no clone of the sources above it.
        var elsewhere = Directory.CreateDirectory(Path.Combine(_dir, "elsewhere")).FullName;
        var shot = Path.Combine(_dir, "shot.png");
        using var game = DesktopProcess.StartProgram(Path.Combine(output, "Pello.Desktop.dll"), _display.Display, elsewhere,
            "--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));
        var run = DesktopProcess.Finish(game, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), run.ToString());
        // Screenshot and data folder were both given as full paths, so a file here would mean the
        // program writes relative to its working folder.
        Assert.Empty(Directory.GetFiles(elsewhere));
    }

    // The README's publish command, on the build the tests already made (so no second compile).
    private static void Publish(string output)
    {
        var project = Path.Combine(SolutionFolder(), "src", "Pello.Desktop", "Pello.Desktop.csproj");
        // With --no-build the configuration must be one that is already compiled, so it is read
        // from this test assembly.
        var configuration = typeof(PublishTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "publish", project, "-c", configuration, "--no-build", "--nologo", "-o", output }) start.ArgumentList.Add(a);
        using var publish = Process.Start(start)!;
        // Both pipes are drained while waiting; a full, unread pipe would block dotnet until the
        // 120-second limit.
        var text = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        Assert.True(publish.WaitForExit(TimeSpan.FromSeconds(120)), "dotnet publish did not finish");
        Assert.True(publish.ExitCode == 0, $"dotnet publish failed:\n{text.Result}\n{errors.Result}");
    }

    private static string SolutionFolder()
    {
        // Climbs from the test binaries; Parent is null at the root, which ends the loop and leads
        // to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pello.sln"))) return dir.FullName;
        throw new InvalidOperationException("Pello.sln is not above the tests.");
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
