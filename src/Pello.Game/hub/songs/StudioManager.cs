using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// The music studio: one cassette per catalogue song in its album's panel, one tab per album plus the all-songs tab,
/// the album buy button, selecting an owned song as the music, previews of songs not owned yet and their unlock
/// buttons. Built once at start (<see cref="Setup"/>), refreshed after unlocks, a cloud merge and a language change.
/// </summary>
/// <remarks>Main thread; a scene singleton that callers check for first. The screen's own <c>Studio</c> forwards its
/// enable and disable.</remarks>
public partial class StudioManager : SingletonComponent<StudioManager>
{
    /// <summary>The song every new player starts with: first on the first album's tab.</summary>
    public const string StarterSongId = "8d98a1e1-60cf-4ca8-af84-b2188f3f22aa";
    public const float MusicFadeSeconds = 2.5f;
    public const float PulseAmount = 0.03f;
    public const float PulseSeconds = 1f;
    public const float CasetteScale = 1.2f;

    /// <summary>Keys of the cassette, album tab and album panel templates.</summary>
    public string? _Casette, _NavigatorTemplate, _PanelTemplate;

    /// <summary>The all-songs tab (child 0 of <see cref="_NavigationContent"/>) and the all-songs panel.</summary>
    public NavigatorObj? _NavigatorObj;
    public RectTransform? _NavigationContent, _OptionContent, _OptionPanel;
    public TabController? _TabController;
    public Button? _BuyButton;
    public Text? _BuyText;
    public RectTransform? _NavigationParticle, _Preview, _CasetteSelected;
    public Slider? _PreviewSlider;
    public ToggleGroup? _ToggleGroup;
    public Button? closeBtn;

    public List<Casette> _AllCasettes = new();
    public List<NavigatorObj> _navigatorObjs = new();
    public List<RectTransform> _Panels = new();
    public Tween? _SelectedCasetteScale;
    public bool isShuttingDown;
    public bool isSetup;

    /// <summary>Songs whose cassette was refreshed because they became owned.</summary>
    public List<Song> UnlockedSongs { get; } = new();

    protected override void Start()
    {
        LocalizationManager.Instance.OnLanguageChanged += UpdateLocalizedText;
        AccountConflictManager.reloadAllItems += UpdateStudio;
        Setup();
    }

    protected override void OnDestroy()
    {
        LocalizationManager.Instance.OnLanguageChanged -= UpdateLocalizedText;
        AccountConflictManager.reloadAllItems -= UpdateStudio;
        ReferenceHolder.SongChange -= SongUpdate;
        ForgetInstance(this);
    }

    /// <summary>The screen opened: the selected song is marked and followed while the screen stays.</summary>
    public void Enable()
    {
        isShuttingDown = false;
        SongUpdate(App.m_PlayerProfile?._SelectedSong ?? string.Empty);
        ReferenceHolder.SongChange -= SongUpdate;
        ReferenceHolder.SongChange += SongUpdate;
    }

    /// <summary>The screen closes: the shuffle flags are written, and toggles the closing switches off change nothing.</summary>
    public void Disable()
    {
        SongsManager.SaveAllItemsToFile();
        isShuttingDown = true;
        ReferenceHolder.SongChange -= SongUpdate;
    }

    public void Close() => closeBtn?.OnClick.Invoke();

    public void SongUnlocked(Song song)
    {
        UnlockedSongs.Add(song);
        if (_AllCasettes.Find(c => c._Song == song) is { } casette) UpdateSong(casette);
        RefreshBuyButton();
    }

    public void SongUnlocked(Enums.SongSets album)
    {
        foreach (Casette casette in _AllCasettes)
            if (casette._Song?._Set == album) UpdateSong(casette);
        RefreshBuyButton();
    }

    /// <summary>The cassette's song is owned now: it is added when missing, its unlock button goes and it can be selected.</summary>
    public void UpdateSong(Casette casette)
    {
        if (casette._Song is not { } song) return;
        App.m_PlayerProfile?._SongsOwned.TryAdd(song.Id, 0);
        casette._Preview?.SetActive(true);
        casette._Share?.SetActive(true);
        SetPreviewButton(casette, active: false);
        casette._UnlockButton?.SetActive(false);
        PPLogger.Log("[SongManager] Updated song: " + song.Id);
        SetToggle(casette);
        // An unlock that already made it the music (a share, an ad) announced the song before its toggle existed.
        if (song.Id == App.m_PlayerProfile?._SelectedSong) SongUpdate(song.Id);
    }

    /// <summary>Wires the cassette's select toggle into the group, shown and off.</summary>
    public void SetToggle(Casette casette)
    {
        if (casette._SelectToggle is not { } toggle) return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(on => OnSelect(casette, on));
        toggle.Group = _ToggleGroup;
        toggle.SceneObject.SetActive(true);
        toggle.SetIsOnWithoutNotify(false);
    }

    /// <summary>
    /// Marks the cassettes of that song as the selected one, without selecting anything anew. The group lets every
    /// toggle be off: only one album's cassettes are on screen, and a tab without the selected song must not pick one.
    /// </summary>
    public void SongUpdate(string id)
    {
        if (_ToggleGroup is { } group) group.AllowSwitchOff = true;
        // The cassette switched off stops pulsing at its resting size, as a tap elsewhere leaves it.
        _SelectedCasetteScale?.Kill();
        foreach (Casette casette in _AllCasettes)
        {
            casette._SelectToggle?.SetIsOnWithoutNotify(false);
            casette._Glow?.SceneObject.SetActive(false);
            casette.Transform.LocalScale = new System.Numerics.Vector2(CasetteScale, CasetteScale);
        }
        foreach (Casette casette in _AllCasettes)
            if (casette._Song?.Id == id && casette._SelectToggle is { } toggle && toggle.SceneObject.ActiveSelf) Mark(casette);
    }

    public void SetNavigationParticle(RectTransform target)
    {
        if (_NavigationParticle is not { } particle) return;
        particle.ReparentWithSameLocalProperties(target.Transform);
        particle.SceneObject.SetActive(true);
    }

    // The handler of every select toggle.
    private void OnSelect(Casette casette, bool on)
    {
        if (isShuttingDown) return;
        if (!on)
        {
            // A tap on the song already playing leaves it selected.
            if (casette._SelectToggle is { } self && casette._Song?.Id == App.m_PlayerProfile?._SelectedSong
                && _ToggleGroup?.ActiveToggles().Any(t => !ReferenceEquals(t, self)) != true)
            {
                self.SetIsOnWithoutNotify(true);
                return;
            }
            casette._Glow?.SceneObject.SetActive(false);
            casette.Transform.LocalScale = new System.Numerics.Vector2(CasetteScale, CasetteScale);
            return;
        }
        if (casette._Song is not { } song || App.m_PlayerProfile is not { } profile) return;
        profile._SelectedSong = song.Id;
        Engine.FindObjectByType<StudioMiniplayer>(includeInactive: true)?.SongUpdate(song.Id);
        StopPreview();
        ReferenceHolder.Instance?.GetMusicClip(false);
        MusicController.Instance?.PlayImmediately(MusicFadeSeconds);
        Mark(casette);
    }

    // The marker, the glow, the album tab's particle and the pulse of the selected cassette.
    private void Mark(Casette casette)
    {
        casette._SelectToggle?.SetIsOnWithoutNotify(true);
        if (casette._Song is { } song && TabOf(song._Set) is { } tab) SetNavigationParticle(tab);
        if (_CasetteSelected is { } marker && casette._Glow is { } glow)
        {
            marker.SceneObject.SetParent(glow.SceneObject, false);
            marker.SceneObject.SiblingIndex = 0;
            marker.AnchoredPosition = System.Numerics.Vector2.Zero;
            marker.SceneObject.SetActive(true);
        }
        casette._Glow?.SceneObject.SetActive(true);
        _SelectedCasetteScale?.Kill();
        casette.Transform.LocalScale = new System.Numerics.Vector2(CasetteScale, CasetteScale);
        _SelectedCasetteScale = casette.Transform.TweenScale(new System.Numerics.Vector3(PulseAmount, PulseAmount, 0f), PulseSeconds).SetRelative()
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    private RectTransform? TabOf(Enums.SongSets album)
    {
        int k = (int)album;
        return k >= 0 && k < _navigatorObjs.Count ? _navigatorObjs[k].GetComponent<RectTransform>() : null;
    }

    private static void SetPreviewButton(Casette casette, bool active)
    {
        if (casette._Preview?.GetComponent<Button>() is not { } button) return;
        button.Interactable = active;
        if (casette._Preview.GetComponent<Image>() is { } image) image.RaycastTarget = active;
    }
}
