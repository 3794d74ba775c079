using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Audio;

/// <summary>A catalogue song: its names and links, whether shuffle play may pick it, and its clip loaded on demand.</summary>
/// <remarks>Main thread.</remarks>
public class Song : AtlasItem
{
    /// <summary>Whether shuffle play may pick the song.</summary>
    public bool CanShuffle = true;

    /// <summary>The album the song belongs to.</summary>
    public Enums.SongSets _Set;
    public string _ProducerName = string.Empty;
    public string _YoutubeURL = string.Empty;
    public string _SpotifyURL = string.Empty;

    /// <summary>The clip, loaded by key when the song is first played.</summary>
    public AssetReference? _Clip;

    private AudioClip? _loaded;
    private bool _loading;

    /// <summary>Owned when the profile's owned songs list its id.</summary>
    public override bool ItemIsOwned() => App.m_PlayerProfile is { } profile && profile._SongsOwned.ContainsKey(Id);

    /// <summary>
    /// The clip when the song holds it (the callback runs at once too). Otherwise a load starts, null comes back and
    /// the callback gets the clip later (null when it fails); while a load runs, or without a clip reference,
    /// null comes back and there is no callback.
    /// </summary>
    public AudioClip? GetAudioClip(Action<AudioClip?>? callback)
    {
        if (_loaded is { IsDisposed: false } held)
        {
            callback?.Invoke(held);
            return held;
        }
        if (_Clip is null || _loading || HubAssets.Store is null) return null;
        AssetHandle<AudioClip> handle = _Clip.LoadAssetAsync<AudioClip>();
        if (handle.IsDone)
        {
            if (Hold(handle.Result) is { } now)
            {
                callback?.Invoke(now);
                return now;
            }
            callback?.Invoke(null);
            return null;
        }
        _loading = true;
        Finish().Forget(this);
        return null;

        async Task Finish()
        {
            AudioClip? clip = await handle;
            _loading = false;
            callback?.Invoke(Hold(clip));
        }
    }

    /// <summary>Gives back the clip that was loaded on demand.</summary>
    public void ReleaseLoadedClip()
    {
        _loaded = null;
        _Clip?.ReleaseAsset();
    }

    private AudioClip? Hold(AudioClip? clip)
    {
        if (clip is null) _Clip?.ReleaseAsset();
        return _loaded = clip;
    }
}
