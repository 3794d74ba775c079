namespace Pello.Platform.Assets;

/// <summary>What a loader gets: an already checked key and the way to its file under the assets folder.</summary>
/// <remarks>Immutable; any thread.</remarks>
public sealed class AssetRequest
{
    internal AssetRequest(string key, string rootPath)
    {
        Key = key;
        RootPath = rootPath;
    }

    /// <summary>The key, such as "levels/wordconnect/1".</summary>
    public string Key { get; }

    /// <summary>The assets folder (full path).</summary>
    public string RootPath { get; }

    /// <summary>The first existing file of the key with one of the endings (".json", ".svg"...), or null.</summary>
    public string? FindFile(params string[] extensions)
    {
        string stem = Path.Combine(RootPath, Key.Replace('/', Path.DirectorySeparatorChar));
        foreach (string ext in extensions)
        {
            string path = stem + ext;
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Like <see cref="FindFile"/>, but throws <see cref="AssetNotFoundException"/> when there is none.</summary>
    public string RequireFile(params string[] extensions)
        => FindFile(extensions)
            ?? throw new AssetNotFoundException($"no file for \"{Key}\" ({string.Join(", ", extensions)}) under {RootPath}");
}
