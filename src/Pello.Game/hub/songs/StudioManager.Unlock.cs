using Pello;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

// The unlock buttons of songs not owned yet, sharing, and the few seconds' preview of such a song.
public partial class StudioManager
{
    public const string SongUnlockPlacement = "REWARDED_SONG_UNLOCK";
    public const string ShareMessage = "Check out this cute and relaxing garden game!";
    public const float PreviewSeconds = 6.5f;
    public const float PreviewFadeDelay = 5f;
    public const float PreviewFadeSeconds = 2f;

    /// <summary>The preview's audio source (on the coin-flight object, added on first use).</summary>
    public AudioSource? previewSource;

    /// <summary>The preview's music resume, fade-out and progress bar.</summary>
    public Tween? t, t2, t3;

    // The song the latest preview asked for: a clip that arrives for an earlier one is not played.
    private Song? _previewSong;

    /// <summary>The unlock button's text for a way, or null for a way without one.</summary>
    public static string? UnlockText(Enums.ItemPurchaseType way)
    {
        var words = LocalizationManager.Instance;
        return way switch
        {
            Enums.ItemPurchaseType.ReviewUs => words.GetLocalizedValue("generic_review_us"),
            Enums.ItemPurchaseType.ShareGame => words.GetLocalizedValue("generic_share_to_unlock"),
            Enums.ItemPurchaseType.LuckyBox => "<sprite=5> " + words.GetLocalizedValue("gacha_gachapon_game"),
            Enums.ItemPurchaseType.RV => "<sprite=3> " + words.GetLocalizedValue("generic_free"),
            Enums.ItemPurchaseType.DailyGift => "<sprite=8> " + words.GetLocalizedValue("daily_gift_title"),
            _ => null,
        };
    }

    /// <summary>Shares the game; a share that went through unlocks a song that sharing unlocks, and is logged for any song.</summary>
    public void ShareSong(Song song)
    {
        if (ServiceRoot.Current.ShareSheet is not { } sheet)
        {
            PPLogger.Error("[Share] No share sheet is set up.");
            return;
        }
        sheet.Share(null, ShareMessage, Config.Constants.sharingURL, result =>
        {
            if (!result.IsShared) return;
            if (song.PurchaseType == Enums.ItemPurchaseType.ShareGame) ReferenceHolder.Instance?.ShowNewSong(song, false);
            Services.Analytics.Analytics.LogEventWithParams("share_song", new Dictionary<string, object?> { ["songName"] = song.ItemName });
        });
    }

    /// <summary>Plays a few seconds of a song not owned yet over the paused music, with a bar of its progress.</summary>
    public void PlayPreview(Casette casette)
    {
        if (casette._Song is not { } song) return;
        t?.Kill();
        t2?.Kill();
        t3?.Kill();
        if (_Preview is { } panel && casette._Preview?.Parent?.Transform is { } place)
        {
            panel.ReparentWithSameLocalProperties(place);
            panel.SceneObject.SetAsLastSibling();
        }
        if (_PreviewSlider is not null) _PreviewSlider.Value = 0f;
        _Preview?.SceneObject.SetActive(true);
        Services.Analytics.Analytics.LogEventWithParams("play_song_preview", new Dictionary<string, object?> { ["song_name"] = song.ItemName });
        MusicController.Instance?.StopImmediately();
        AudioSource? source = PreviewSource();
        source?.Stop();
        if (source is not null) source.Volume = 1f;
        _previewSong = song;
        song.GetAudioClip(clip =>
        {
            if (IsDestroyed || !ReferenceEquals(_previewSong, song)) return;
            if (clip is null)
            {
                PPLogger.Error("Failed to load preview clip for song: " + song.ItemName);
                _Preview?.SceneObject.SetActive(false);
                MusicController.Instance?.PlayImmediately(MusicFadeSeconds);
                return;
            }
            if (source is null) return;
            source.Clip = clip;
            source.Play();
            PPLogger.Log("[SONG]: Play song: " + clip.Key);
            t = Tween.DelayedCall(PreviewSeconds, () => MusicController.Instance?.PlayImmediately(MusicFadeSeconds), ignoreTimeScale: true).SetLink(this);
            if (_PreviewSlider is { } slider)
                t3 = slider.TweenValue(1f, PreviewSeconds).SetEase(Ease.Linear).SetUpdate(true).SetLink(this)
                    .OnComplete(() => _Preview?.SceneObject.SetActive(false));
            t2 = source.TweenVolume(0f, PreviewFadeSeconds).SetDelay(PreviewFadeDelay).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this)
                .OnComplete(source.Stop);
        });
    }

    /// <summary>Stops a preview: its sound and timers go, the music comes back, the panel hides.</summary>
    public void StopPreview()
    {
        _previewSong = null;
        if (previewSource is { IsDestroyed: false } source)
        {
            source.Stop();
            source.Clip = null;
        }
        t2?.Kill();
        t3?.Kill();
        if (t is not null)
        {
            t.Kill();
            MusicController.Instance?.PlayImmediately(MusicFadeSeconds);
        }
        _Preview?.SceneObject.SetActive(false);
    }

    private AudioSource? PreviewSource()
    {
        if (previewSource is { IsDestroyed: false } held) return held;
        SceneObject? host = WordConnect.CoinController1.Instance?.SceneObject;
        if (host is null) return null;
        previewSource = host.AddComponent<AudioSource>();
        previewSource.Loop = false;
        return previewSource;
    }

    // A not-owned cassette's unlock button at set-up: its text and click by the song's way, then shown.
    private void PrepareUnlock(Casette casette, Song song)
    {
        if (casette._UnlockButton is not { } button || UnlockText(song.PurchaseType) is null) return;
        WireUnlock(casette, song);
        button.SetActive(true);
    }

    // A fresh ad button replaces the old one (after a merge); the old one goes at the frame's end, so it is not reused.
    private void WireUnlock(Casette casette, Song song, bool freshAd = false)
    {
        if (casette._UnlockButton is not { } button || UnlockText(song.PurchaseType) is not { } text) return;
        SetUnlockLabel(button, text);
        Button? click = button.GetComponent<Button>();
        if (click is null) return;
        click.OnClick.RemoveAllListeners();
        switch (song.PurchaseType)
        {
            case Enums.ItemPurchaseType.ReviewUs:
                click.OnClick.AddListener(() => ReferenceHolder.Instance?.OpenRateUs());
                break;
            case Enums.ItemPurchaseType.ShareGame:
                click.OnClick.AddListener(() => ShareSong(song));
                break;
            case Enums.ItemPurchaseType.LuckyBox:
                click.OnClick.AddListener(OpenLuckyBox);
                break;
            case Enums.ItemPurchaseType.RV:
                AdRewardButton? held = button.GetComponent<AdRewardButton>();
                if (freshAd) held?.DestroyComponent();
                AdRewardButton ad = freshAd || held is null ? button.AddComponent<AdRewardButton>() : held;
                click.OnClick.AddListener(() => ad.HandleRewardAd(SongUnlockPlacement, _ => ReferenceHolder.Instance?.ShowNewSong(song, false), null));
                break;
            case Enums.ItemPurchaseType.DailyGift:
                click.OnClick.AddListener(() => OpenPopup(ReferenceHolder.Instance?._DailyGiftAnimation));
                break;
        }
    }

    // A full lucky box opens through the hub's box; one that is not full only says so.
    private void OpenLuckyBox()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (profile._LuckyBox.Count >= HubRegistry.GetLuckyBoxCadence())
        {
            if (Engine.FindObjectByType<LuckyBox>(includeInactive: true) is { } box) box.Open();
            else LuckyBoxRules.TryOpen(profile._LuckyBox);
            return;
        }
        OpenPopup(ReferenceHolder.Instance?._LuckyBoxNotReady);
    }

    private static void OpenPopup(AssetReference? template) =>
        ReferenceHolder.Instance?.OpenPopupByTemplate(template, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);

    private static void SetUnlockLabel(SceneObject button, string text)
    {
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = text;
    }
}
