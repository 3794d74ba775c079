using Pello.Platform.Assets;

namespace Pello.Game.Tests.Hub.Popups;

/// <summary>Loads templates on a worker thread once the test opens the gate, so a load can be caught while it runs.</summary>
internal sealed class GatedTemplateLoader(ManualResetEventSlim gate) : IAssetLoader<TemplateAsset>
{
    public bool MainThreadOnly => false;

    public TemplateAsset Load(AssetRequest request)
    {
        gate.Wait(TimeSpan.FromSeconds(10));
        return new TemplateAsset(request.Key);
    }
}
