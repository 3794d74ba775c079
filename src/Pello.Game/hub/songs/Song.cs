using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Audio;

/// <summary>A catalogue song: its names, mood and credit, whether shuffle play may pick it, and its clip loaded on demand.</summary>
/// <remarks>Main thread.</remarks>
public class Song : AtlasItem
{
    /// <summary>Whether shuffle play may pick the song; "songs.json" overwrites it at start.</summary>
    public bool CanShuffle = true;

    /// <summary>The album the song belongs to.</summary>
    public Enums.SongSets _Set;
    public SongsManager.Feelings SongFeelings;
    public string _ProducerName = string.Empty;
    public string _YoutubeURL = string.Empty;
    public string _SpotifyURL = string.Empty;

    /// <summary>A display hue, 0-359.</summary>
    public int _Hue;

    /// <summary>The clip, loaded by key when the song is first played.</summary>
    public AssetReference? _Clip;

    private AudioClip? _loaded;
    private bool _loading;

    /// <summary>True while an on-demand load of the clip runs.</summary>
    public bool IsLoading => _loading;

    /// <summary>Owned when the profile's owned songs list its id.</summary>
    public override bool ItemIsOwned() => App.m_PlayerProfile is { } profile && profile._SongsOwned.ContainsKey(Id);

    /// <summary>
    /// The clip when the song holds it (the callback runs at once too). Otherwise a load starts, null comes back and
    /// the callback gets the clip later (null when it fails). A song that cannot load at all (no clip reference, an
    /// empty key, no store) calls back with null at once, so a caller that paused the music brings it back. While a
    /// load runs a second request gets null and no callback: the first caller's result stands.
    /// </summary>
    public AudioClip? GetAudioClip(Action<AudioClip?>? callback)
    {
        if (_loaded is { IsDisposed: false } held)
        {
            callback?.Invoke(held);
            return held;
        }
        if (_loading) return null;
        if (_Clip is not { RuntimeKey.Length: > 0 } reference || HubAssets.Store is null)
        {
            PPLogger.Error($"[SONG {ItemName}]: no clip to load ({(_Clip is null ? "no clip reference" : HubAssets.Store is null ? "no asset store" : "an empty key")}).");
            callback?.Invoke(null);
            return null;
        }
        AssetHandle<AudioClip> handle = reference.LoadAssetAsync<AudioClip>();
        if (handle.IsDone)
        {
            AudioClip? now = Finish(handle);
            callback?.Invoke(now);
            return now;
        }
        _loading = true;
        Complete().Forget(this);
        return null;

        async Task Complete()
        {
            await handle;
            callback?.Invoke(Finish(handle));
        }
    }

    /// <summary>Gives back the clip that was loaded on demand.</summary>
    public void ReleaseLoadedClip()
    {
        _loaded = null;
        _loading = false;
        _Clip?.ReleaseAsset();
    }

    private AudioClip? Finish(AssetHandle<AudioClip> handle)
    {
        _loading = false;
        if (handle.Result is { } clip) return _loaded = clip;
        PPLogger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[SONG {0}]: Failed to load addressable clip with error: {1}",
            ItemName, handle.Error ?? "no clip"));
        _Clip?.ReleaseAsset();
        return _loaded = null;
    }
}
