using Pello.Platform.Logging;

namespace Pello.Platform.Storage;

/// <summary>
/// Where this installation keeps its data. The user data folder is chosen, first match wins: the launcher's
/// <c>--data-dir DIR</c>, the <c>PELLO_DATA_DIR</c> environment variable, <c>$XDG_DATA_HOME/pello</c>, then
/// <c>~/.local/share/pello</c>. Under it: the private files folder "files/", the data folder "data/", the settings,
/// both preferences stores and the log.
/// </summary>
/// <remarks>Immutable; any thread. Folders are created the first time their path is asked for.</remarks>
public sealed class DataDirectories
{
    public const string DataDirOption = "--data-dir";
    public const string DataDirEnvironment = "PELLO_DATA_DIR";

    public DataDirectories(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The user data folder itself (not created by reading this).</summary>
    public string Root { get; }

    /// <summary>The app's private files folder (local saves); created on demand.</summary>
    public string FilesFolder => Ensure(FilesFolderPath);

    /// <summary>The app's data folder (item flags, screenshots); created on demand.</summary>
    public string DataFolder => Ensure(DataFolderPath);

    /// <summary>The data folder's path without creating it, for lookups of older files that may not exist.</summary>
    public string DataFolderPath => Path.Combine(Root, "data");

    public string SettingsPath => Path.Combine(Root, "settings.json");

    public string PreferencesPath => Path.Combine(Root, "prefs.json");

    public string EncryptedPreferencesPath => Path.Combine(Root, "prefs.secure");

    public string LogPath => Path.Combine(Root, "pello.log");

    /// <summary>The files folder's path without creating it, for checks that must not change the disk.</summary>
    internal string FilesFolderPath => Path.Combine(Root, "files");

    /// <summary>True when anything a player would lose exists: a file under files/ or either preferences store.</summary>
    public bool HasSaveData()
    {
        if (File.Exists(PreferencesPath) || File.Exists(EncryptedPreferencesPath)) return true;
        try
        {
            return Directory.Exists(FilesFolderPath)
                && Directory.EnumerateFiles(FilesFolderPath, "*", SearchOption.AllDirectories).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // If we cannot look, assume there is something to protect.
            return true;
        }
    }

    /// <summary>
    /// What keeps the folders from being used, or null: the user data folder, "files/" or "data/" present as
    /// something other than a folder. Checked before anything is read, so start-up can stop with a clear message.
    /// </summary>
    public string? FolderProblem()
    {
        foreach (string folder in new[] { Root, FilesFolderPath, DataFolderPath })
            if (File.Exists(folder))
                return $"{folder} is a file, but the game keeps a folder there. Move the file away and start again.";
        return null;
    }

    /// <summary>Resolves the folder for this process from its command line and environment.</summary>
    public static DataDirectories FromEnvironment(IReadOnlyList<string> args)
        => Resolve(args, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Resolves the folder; the environment and home folder are passed in so tests can choose them.</summary>
    public static DataDirectories Resolve(IReadOnlyList<string> args, Func<string, string?> getEnvironment, string? home)
    {
        if (FindOption(args) is { } fromArgs) return new DataDirectories(fromArgs);
        if (NonEmpty(getEnvironment(DataDirEnvironment)) is { } fromEnv) return new DataDirectories(fromEnv);
        // XDG: a relative value is invalid and ignored.
        if (NonEmpty(getEnvironment("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg))
            return new DataDirectories(Path.Combine(xdg, "pello"));
        string baseHome = NonEmpty(home) ?? NonEmpty(getEnvironment("HOME"))
            ?? throw new InvalidOperationException("No home folder to keep data in; pass --data-dir DIR.");
        return new DataDirectories(Path.Combine(baseHome, ".local", "share", "pello"));
    }

    private static string? FindOption(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == DataDirOption)
            {
                if (i + 1 < args.Count && NonEmpty(args[i + 1]) is { } v && !v.StartsWith("--", StringComparison.Ordinal)) return v;
                Log.Error($"[DataDirectories] {DataDirOption} needs a folder after it; ignoring it.");
                return null;
            }
            if (a.StartsWith(DataDirOption + "=", StringComparison.Ordinal))
            {
                if (NonEmpty(a[(DataDirOption.Length + 1)..]) is { } v) return v;
                Log.Error($"[DataDirectories] {DataDirOption}= needs a folder; ignoring it.");
                return null;
            }
        }
        return null;
    }

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;

    private static string Ensure(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
