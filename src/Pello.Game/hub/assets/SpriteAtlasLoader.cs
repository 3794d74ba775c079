using Pello.Platform.Assets;

/// <summary>
/// Loads a folder of the art as one atlas: every SVG directly in the folder is one sprite, keyed by its path without
/// extension, so an atlas sprite draws like any other sprite. A missing or empty folder is a missing atlas.
/// </summary>
/// <remarks>Reads files only, so it may run on a worker thread.</remarks>
public sealed class SpriteAtlasLoader : IAssetLoader<SpriteAtlas>
{
    public SpriteAtlas Load(AssetRequest request)
    {
        string folder = Path.Combine(request.RootPath, request.Key.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(folder)) throw new AssetNotFoundException($"no atlas folder for \"{request.Key}\"");
        var sprites = new List<SpriteAsset>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
        {
            string key = request.Key + "/" + Path.GetFileNameWithoutExtension(file);
            sprites.Add(SpriteAssetLoader.Parse(key, File.ReadAllText(file))
                ?? throw new InvalidDataException($"{file} is not an SVG with a usable size"));
        }
        if (sprites.Count == 0) throw new AssetNotFoundException($"the atlas folder \"{request.Key}\" holds no sprites");
        return new SpriteAtlas(request.Key, sprites);
    }
}
