using System.Collections;
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The screen that ends every gacha game: it grants the prize when it opens (the profile has it from then on), shows
/// one tile per granted entry, and at the claim flies the coins to the counters, saves locally and fades away. The
/// flights, the song reveal and the save run on the global routine queue, so they outlive the screen.
/// </summary>
/// <remarks>Main thread; made by the service's slot under the state GachaponWin.</remarks>
public class GachaWin : Component
{
    public const float SaveDelay = 2.8f;
    public const float FadeDelay = 2.5f;
    public const int MaxCoins = 20;

    public SceneObject?[] _UIObjs = [];
    public Func<SceneObject, GachaReward>? _RewardTemplate;
    public SceneObject? RewardContainer;
    public string _CasetteSpr = RevealArt.Cassette;
    public UIAttractor?[] _Currencies = [];
    public SceneObject? _Claim;

    public readonly List<IEnumerator> storedRoutines = new();
    public readonly List<IEnumerator> storedRoutinesPostClose = new();
    public bool doesContainSong, hasLoadedSong;

    private readonly List<UIAttractor> _flown = new();
    private bool _fading;

    public void Open(Structs.Prize prize) => Setup(prize.Clone());

    /// <summary>A tile with the icon and amount (an amount of 0 shows none); gives the tile's icon rectangle.</summary>
    public RectTransform? CreateReward(string? icon, int amount)
    {
        if (_RewardTemplate is null || RewardContainer is null) return null;
        GachaReward tile = _RewardTemplate(RewardContainer);
        tile.Set(icon, amount);
        tile.SceneObject.SetActive(true);
        return tile._Icon?.GetComponent<RectTransform>();
    }

    /// <summary>The claim: coins fly, then the screen closes (at once when nothing flies).</summary>
    public void Collect(bool instant)
    {
        _Claim?.SetActive(false);
        foreach (UIAttractor? target in _Currencies)
            if (target is { SceneObject.ActiveSelf: true } && target.SceneObject.Parent is { } bar) bar.SetActive(true);
        // Each counter keeps what its flight counts from until the flight lands.
        foreach (UIAttractor attractor in _flown) attractor.Hold();
        foreach (IEnumerator routine in storedRoutines) CoroutineRunner.Instance?.AddQueue(routine, end: true);
        storedRoutines.Clear();
        if (instant) StartRoutine(PostClose());
        else Close();
    }

    public void Close()
    {
        Tween.DelayedCall(SaveDelay, () => StartRoutine(PostClose()), ignoreTimeScale: true).SetLink(this);
        if (!doesContainSong) FadeOut(FadeDelay);
    }

    /// <summary>Back to the map when the level-complete screen is hidden, its balances refreshed, then the fade.</summary>
    public void FadeOut(float delay)
    {
        if (ReferenceHolder.Instance?._LevelCompletePopupObj is { IsDestroyed: false, ActiveSelf: false }) UIController.GotoDecorationScene();
        Engine.FindObjectByType<WordConnect.LevelCompletePopup>(includeInactive: true)?.UpdateCoins();
        if (IsDestroyed || _fading) return;
        _fading = true;
        CanvasGroup group = SceneObject.GetOrAddComponent<CanvasGroup>();
        group.TweenFade(0f, 0.5f).SetDelay(delay).SetUpdate(true).SetLink(this).OnComplete(() =>
        {
            if (!IsDestroyed) SceneObject.Destroy();
        });
    }

    public IEnumerator Save()
    {
        yield return WaitForEndOfFrame.Instance;
        App.inst?.SaveAllData(locallyOnly: true, skipCheck: false);
    }

    private void Setup(Structs.Prize prize)
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Won);
        storedRoutines.Clear();
        bool granted = false;
        Enum[] types = prize.type ?? [];
        for (int i = 0; i < types.Length; i++)
        {
            int amount = prize.quantity is { } q && i < q.Length ? q[i] : 0;
            switch (types[i])
            {
                case Enums.Currency currency:
                    int from = EconomyFunctionsLocal.GetCurrency(currency);
                    EconomyFunctionsLocal.IncrementPlayerCurrency(currency, amount, false);
                    int to = EconomyFunctionsLocal.GetCurrency(currency);
                    RectTransform? icon = CreateReward(CurrencyIcons.For(currency), amount);
                    if ((uint)currency < (uint)_Currencies.Length && _Currencies[(int)currency] is { } target)
                    {
                        target.SceneObject.SetActive(true);
                        if (icon is not null && WordConnect.CoinController1.Instance is { } coins)
                        {
                            _flown.Add(target);
                            storedRoutines.Add(coins.AnimateCoins(icon, target, from, to, Math.Min(amount, MaxCoins), 80f, 5100));
                        }
                    }
                    granted = true;
                    break;
                case Enums.Songs songValue:
                    if (SongsManager.GetSongById(Enums.GetGuidFromSong(songValue)) is not { } song)
                    {
                        PPLogger.Error("[GachaWin] The song " + songValue + " is not in the catalogue.");
                        break;
                    }
                    CreateReward(_CasetteSpr, 1);
                    doesContainSong = true;
                    IEnumerator reveal = ReferenceHolder.Instance is { } registry ? registry.ShowSong(song, _ => hasLoadedSong = true) : Loaded();
                    (prize.IsOnlyPrizeSong() ? storedRoutines : storedRoutinesPostClose).Add(reveal);
                    break;
            }
        }
        bool instant = !granted;
        if (_Claim?.GetComponent<Button>() is { } claim)
        {
            claim.OnClick.RemoveAllListeners();
            claim.OnClick.AddListener(() => Collect(instant));
        }
        _Claim?.SetActive(true);
        storedRoutinesPostClose.Add(Save());
        foreach (SceneObject? o in _UIObjs) o?.SetActive(true);
    }

    // Without the hub there is no reveal to wait for.
    private IEnumerator Loaded()
    {
        hasLoadedSong = true;
        yield break;
    }

    private IEnumerator PostClose()
    {
        foreach (IEnumerator routine in storedRoutinesPostClose) CoroutineRunner.Instance?.AddQueue(routine, end: true);
        storedRoutinesPostClose.Clear();
        while (doesContainSong && !hasLoadedSong) yield return null;
        FadeOut(1f);
    }
}

/// <summary>One tile of the win screen: the prize's icon and its amount.</summary>
public class GachaReward : Component
{
    public SceneObject? _Amount;
    public Image? _Icon;

    public void Set(string? icon, int amount)
    {
        _Amount?.SetActive(amount > 0);
        if (_Amount?.GetComponent<Text>() is { } text) text.Value = amount.ToString("N0", CultureInfo.CurrentCulture);
        if (_Icon is not null) _Icon.Sprite = icon;
    }
}
