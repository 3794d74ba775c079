namespace Pello.Platform.Assets;

/// <summary>Loads a text asset from "KEY.txt", "KEY.json" or "KEY.csv" (first found). A byte-order mark is dropped.</summary>
public sealed class TextAssetLoader : IAssetLoader<string>
{
    public static readonly string[] Extensions = { ".txt", ".json", ".csv" };

    public string Load(AssetRequest request) => File.ReadAllText(request.RequireFile(Extensions));
}
