using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello.Platform.Skeletal;

/// <summary>
/// Loads "KEY.json" as a rig (our own format, see assets/rigs/README.md). Part sizes come from the parts' SVG files,
/// so a part that is missing fails the load with its name. Any thread.
/// </summary>
public sealed class RigLoader : IAssetLoader<RigData>
{
    public RigData Load(AssetRequest request)
    {
        string path = request.RequireFile(".json");
        var root = JsonLenient.TryParse(File.ReadAllText(path)) ?? throw new RigFormatException($"{request.Key}: not valid JSON");
        string name = request.Key[(request.Key.LastIndexOf('/') + 1)..];
        try
        {
            return RigReader.Read(root, name, key => PartSize(request.RootPath, key));
        }
        catch (RigFormatException e)
        {
            throw new RigFormatException($"{request.Key}: {e.Message}");
        }
    }

    private static (float, float)? PartSize(string root, string key)
    {
        if (AssetKeys.Problem(key) is not null || !AssetKeys.StaysInside(root, key)) return null;
        string file = Path.Combine(root, key.Replace('/', Path.DirectorySeparatorChar)) + ".svg";
        if (!File.Exists(file)) return null;
        return SpriteAssetLoader.Parse(key, File.ReadAllText(file)) is { } s ? (s.Width, s.Height) : null;
    }
}
