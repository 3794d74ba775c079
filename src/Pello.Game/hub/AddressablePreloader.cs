/// <summary>Starts loading templates ahead of use, so a screen can open them at once.</summary>
/// <remarks>Main thread. The load handle stays in the reference; nothing here releases it.</remarks>
public class AddressablePreloader : SingletonComponent<AddressablePreloader>
{
    /// <summary>Starts the template's load; a missing reference, or one already loaded, only logs a warning.</summary>
    public void Preload(AssetReference? reference)
    {
        if (reference is null || reference.IsValid())
        {
            PPLogger.Warning("Asset already loaded or reference is null.");
            return;
        }
        var handle = reference.LoadAssetAsync<TemplateAsset>();
        Report().Forget(this);

        async Task Report()
        {
            if (await handle is { } template) PPLogger.Debug("Preloaded " + template.Key);
            else PPLogger.Error("[AddressablePreloader] Preloading " + reference.RuntimeKey + " failed.");
        }
    }
}
