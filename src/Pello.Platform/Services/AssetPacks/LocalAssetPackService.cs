namespace Pello.Platform.Services.AssetPacks;

/// <summary>
/// The asset packs of this machine: every pack ships inside the installation, so a pack is "downloaded" the moment it
/// is asked for. Until then the store reports no state for it, as a store does for a pack it has never seen.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalAssetPackService : IAssetPackService
{
    private readonly HashSet<string> _known;
    private readonly HashSet<string> _installed = new(StringComparer.Ordinal);

    public LocalAssetPackService(IEnumerable<string> knownPacks) => _known = new HashSet<string>(knownPacks, StringComparer.Ordinal);

    public Task<IReadOnlyDictionary<string, AssetPackState>?> GetStatesAsync(IReadOnlyList<string> packs)
    {
        var states = packs.Where(_installed.Contains)
            .ToDictionary(p => p, p => new AssetPackState(p, AssetPackStatus.Completed), StringComparer.Ordinal);
        return Task.FromResult<IReadOnlyDictionary<string, AssetPackState>?>(states);
    }

    public void Download(IReadOnlyList<string> packs, Action<AssetPackState> progress)
    {
        foreach (string pack in packs)
        {
            progress(new AssetPackState(pack, AssetPackStatus.Downloading));
            if (!_known.Contains(pack))
            {
                progress(new AssetPackState(pack, AssetPackStatus.Failed));
                continue;
            }
            _installed.Add(pack);
            progress(new AssetPackState(pack, AssetPackStatus.Completed));
        }
    }
}
