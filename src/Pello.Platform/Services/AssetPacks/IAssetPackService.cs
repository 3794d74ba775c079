namespace Pello.Platform.Services.AssetPacks;

/// <summary>The app store's on-demand asset packs: asking their state and downloading them with progress.</summary>
/// <remarks>Main thread; progress is reported on the main thread.</remarks>
public interface IAssetPackService
{
    /// <summary>The states of the packs asked for; null (or a missing entry) when the store has none to give.</summary>
    Task<IReadOnlyDictionary<string, AssetPackState>?> GetStatesAsync(IReadOnlyList<string> packs);

    /// <summary>Starts downloading the packs; each change of a pack's state goes to <paramref name="progress"/>.</summary>
    void Download(IReadOnlyList<string> packs, Action<AssetPackState> progress);
}
