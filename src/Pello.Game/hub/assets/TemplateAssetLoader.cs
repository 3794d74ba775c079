using Pello.Platform.Assets;
using Pello.Platform.Core;

/// <summary>Loads a <see cref="TemplateAsset"/> when the template registry knows the key; a missing builder is a missing asset.</summary>
/// <remarks>Main thread: it reads the engine's registry.</remarks>
public sealed class TemplateAssetLoader : IAssetLoader<TemplateAsset>
{
    private readonly Func<TemplateRegistry?> _templates;

    public TemplateAssetLoader(Func<TemplateRegistry?> templates) => _templates = templates;

    public bool MainThreadOnly => true;

    public TemplateAsset Load(AssetRequest request)
    {
        if (_templates() is not { } registry || !registry.Contains(request.Key))
            throw new AssetNotFoundException($"no template registered for \"{request.Key}\"");
        return new TemplateAsset(request.Key);
    }
}
