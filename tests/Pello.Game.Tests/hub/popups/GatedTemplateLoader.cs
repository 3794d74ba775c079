using Pello.Platform.Assets;

namespace Pello.Game.Tests.Hub.Popups;

/// <summary>Loads templates on a worker thread once the test opens the gate, so a load can be caught while it runs.</summary>
internal sealed class GatedTemplateLoader(ManualResetEventSlim gate) : IAssetLoader<TemplateAsset>
{
    public bool MainThreadOnly => false;

    /// <summary>Set once a load has passed the gate.</summary>
    public ManualResetEventSlim Passed { get; } = new(false);

    public TemplateAsset Load(AssetRequest request)
    {
        gate.Wait(TimeSpan.FromSeconds(10));
        Passed.Set();
        return new TemplateAsset(request.Key);
    }
}
