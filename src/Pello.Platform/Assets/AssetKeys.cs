namespace Pello.Platform.Assets;

/// <summary>
/// Checks asset keys: relative paths with "/" between folders and no extension. Anything that could point outside
/// the assets folder (".." or "." parts, a leading "/", backslashes, drive letters, control characters) is refused.
/// </summary>
/// <remarks>Pure functions; any thread.</remarks>
public static class AssetKeys
{
    /// <summary>Null when the key is acceptable, else why not.</summary>
    public static string? Problem(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "the key is empty";
        if (key.Contains('\\')) return "backslashes are not allowed";
        if (key.Contains(':')) return "drive letters and schemes are not allowed";
        if (key.StartsWith('/') || Path.IsPathRooted(key)) return "absolute paths are not allowed";
        if (key.Any(char.IsControl)) return "control characters are not allowed";
        foreach (string part in key.Split('/'))
        {
            if (part.Length == 0) return "empty path parts are not allowed";
            if (part is "." or "..") return "\".\" and \"..\" are not allowed";
        }
        return null;
    }

    /// <summary>True when the key resolves to a path inside the root (the final guard after <see cref="Problem"/>).</summary>
    internal static bool StaysInside(string rootPath, string key)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, key));
        return full.StartsWith(root, StringComparison.Ordinal);
    }
}
