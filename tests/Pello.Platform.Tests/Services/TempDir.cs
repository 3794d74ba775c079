/*
 * Creates the folder in the constructor, so paths from Combine and files from Write have an
 * existing root. The GUID in the name keeps tests that run in parallel apart.
 */
namespace Pello.Platform.Tests.Services;

/// <summary>A fresh folder under the system temp folder, removed on dispose.</summary>
internal sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pello-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine(new[] { Path }.Concat(parts).ToArray());

    /// <summary>
    /// Splitting on '/' lets callers write paths one way on every system. Missing parent folders
    /// are created, and the full path is returned for later checks.
    /// </summary>
    public string Write(string relative, string text)
    {
        string full = Combine(relative.Split('/'));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
