using Pello.Platform.Logging;

namespace Pello.Platform.Assets;

/// <summary>Finds the assets folder: an explicit path, an "assets" folder beside the program, or the one beside Pello.sln above it.</summary>
/// <remarks>Any thread.</remarks>
public static class AssetRoot
{
    public const string FolderName = "assets";
    public const string SolutionFile = "Pello.sln";

    /// <summary>
    /// The assets folder, or null (logged) when there is none. Without an explicit path the search starts at
    /// <paramref name="startDirectory"/> (default: the program's folder), so <c>dotnet run</c> and <c>dotnet test</c>
    /// work from a clone. With <paramref name="quiet"/> a missing folder is not logged.
    /// </summary>
    public static string? Locate(string? explicitPath = null, string? startDirectory = null, bool quiet = false)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            string full = Path.GetFullPath(explicitPath);
            if (Directory.Exists(full)) return full;
            Log.Error($"[AssetRoot] The assets folder {full} does not exist.");
            return null;
        }

        string start = Path.GetFullPath(startDirectory ?? AppContext.BaseDirectory);
        string beside = Path.Combine(start, FolderName);
        if (Directory.Exists(beside)) return beside;

        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)) && Directory.Exists(candidate)) return candidate;
        }
        if (!quiet) Log.Error($"[AssetRoot] No \"{FolderName}\" folder beside {start} or beside {SolutionFile} above it.");
        return null;
    }
}
