namespace Pello.Desktop;

/// <summary>Finds the game's assets folder and reads sprite SVG text from it by key.</summary>
public sealed class AssetFolder
{
    private readonly string _root;

    public AssetFolder(string root) => _root = Path.GetFullPath(root);

    public string Root => _root;

    /// <summary>The nearest "assets" folder beside the program or any folder above it, then the working folder's.</summary>
    public static AssetFolder? Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "art"))) return new AssetFolder(candidate);
            }
        }
        return null;
    }

    /// <summary>The SVG text of a sprite key ("art/characters/pello"), or null when it is missing or the key leaves the folder.</summary>
    public string? ReadSvg(string key)
    {
        var path = Path.GetFullPath(Path.Combine(_root, key + ".svg"));
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
