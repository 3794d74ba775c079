#if DEBUG
using Pello;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Services.AssetPacks;
using Pello.Platform.Storage;
using Pello.Platform.UI;

/// <summary>
/// A test screen's player for audio delivered in an on-demand asset pack: it checks whether the pack is here,
/// downloads it when it is not (and the network is up), then loads and plays the clip. Debug builds only.
/// </summary>
/// <remarks>Main thread. Its screen sets the fields and the services before it starts.</remarks>
public class AssetPackAudioPlayer : Component
{
    public const string CachedKeyPrefix = "AssetPackCached_";
    public const float StatePollSeconds = 0.1f;
    public const int StatePolls = 50;
    public const float DownloadPollSeconds = 0.5f;
    public const int DownloadPolls = 600;

    public Text? _Status;
    public Button? _PlayButton;
    public AudioSource? _Source;
    public AssetReference? _Clip;
    public string _PackLabel = "audio_clip_demo";

    public IAssetPackService? Packs;
    public IPreferences? Preferences;
    public Func<bool> IsOnline = () => true;

    protected override void Start()
    {
        _PlayButton?.OnClick.AddListener(OnPlayClicked);
        ShowAvailability().Forget(this);
    }

    public void OnPlayClicked() => Play().Forget(this);

    /// <summary>Whether the pack is here; when the store cannot tell, what was remembered from an earlier download.</summary>
    public async Task<bool> IsAssetPackAvailable(string pack)
    {
        try
        {
            if (Packs is null) return IsCached(pack);
            Task<IReadOnlyDictionary<string, AssetPackState>?> query = Packs.GetStatesAsync([pack]);
            for (int i = 0; i < StatePolls && !query.IsCompleted; i++) await DelayRealtime(StatePollSeconds);
            if (!query.IsCompletedSuccessfully) return IsCached(pack);
            if (await query is not { } states || !states.TryGetValue(pack, out AssetPackState? state) || state.Status == AssetPackStatus.Unknown)
                return IsCached(pack);
            if (state.Status != AssetPackStatus.Completed) return false;
            SetCached(pack);
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return IsCached(pack);
        }
    }

    /// <summary>Downloads the pack; true once it completed, false when it failed or five minutes went by.</summary>
    public async Task<bool> DownloadAssetPack(string pack)
    {
        if (Packs is null) return false;
        bool failed = false, done = false;
        Packs.Download([pack], state =>
        {
            if (state.Name != pack) return;
            if (state.Status == AssetPackStatus.Failed) failed = true;
            else if (state.Status == AssetPackStatus.Completed)
            {
                done = true;
                SetCached(pack);
            }
        });
        for (int i = 0; i < DownloadPolls && !failed && !done; i++) await DelayRealtime(DownloadPollSeconds);
        return done && !failed;
    }

    private async Task ShowAvailability()
    {
        Show("Checking...");
        Show(await IsAssetPackAvailable(_PackLabel) ? "Available Offline" : "Not Cached");
    }

    private async Task Play()
    {
        if (_PlayButton is not null) _PlayButton.Interactable = false;
        Show("Checking...");
        if (await IsAssetPackAvailable(_PackLabel)) Show("Available Offline");
        else if (!IsOnline())
        {
            Show("No Internet - Cannot Download");
            Enable();
            return;
        }
        else
        {
            Show("Downloading...");
            if (!await DownloadAssetPack(_PackLabel))
            {
                Show("Download Failed");
                Enable();
                return;
            }
            Show("Available Offline");
        }
        Show("Loading...");
        try
        {
            AudioClip? clip = _Clip is null ? null : await _Clip.LoadAssetAsync<AudioClip>();
            if (clip is not null && _Source is not null)
            {
                _Source.Clip = clip;
                _Source.Play();
                Show("Playing");
            }
            else Show("Load Failed");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Show("Load Exception");
        }
        Enable();
    }

    private bool IsCached(string pack) => Preferences?.GetInt(CachedKeyPrefix + pack) == 1;

    private void SetCached(string pack)
    {
        if (Preferences is null) return;
        Preferences.SetInt(CachedKeyPrefix + pack, 1);
        Preferences.Save();
    }

    private void Show(string status)
    {
        if (_Status is not null) _Status.Value = status;
    }

    private void Enable()
    {
        if (_PlayButton is not null) _PlayButton.Interactable = true;
    }
}
#endif
