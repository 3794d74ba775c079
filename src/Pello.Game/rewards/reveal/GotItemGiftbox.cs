/*
 * Runs a gift box from opening to collection. Open grants the prize first, then Place builds a
 * tile per granted entry and queues its follow-up in storedRoutines; Reveal plays the opening
 * after a delay. Collect runs that queue, either before a delayed close or, when instantClose is
 * set, right after an immediate one. The queue, the tile counters and instantClose are reset by
 * each Open, before any Place call.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The gift box reveal: it grants the prize's currencies and songs the moment it opens (and saves locally), opens the
/// box, lays one tile per entry, and on Collect flies the coins to the counters and closes.
/// </summary>
/// <remarks>Main thread; a popup made from its template by the registry's <c>OpenGiftbox</c>.</remarks>
public class GotItemGiftbox : Component
{
    /// <summary>
    /// Both delays count from Open: the lid opens at 1.15 s, tiles start sliding at 1.3 s and
    /// settle at 1.65 s.
    /// </summary>
    public const float OpenDelay = 1.15f;
    public const float TileDelay = 1.3f;

    public InterfaceRig? _Front;
    public SceneObject? _Giftbox, _Icon, _Tag, _Sparkles, _Glow, _BigGlow;
    public Text? _Title, _ItemTitle, _ItemDescription;
    public Func<SceneObject, (SceneObject Tile, Image Icon, Text Quantity)>? _ItemTemplate;
    /// <summary>
    /// Indexed by the currency's numeric enum value, so the order of the entries matters; a null or
    /// absent entry means no coin flight.
    /// </summary>
    public UIAttractor?[] _Currencies = [];
    public Button? _CollectBtn, _KeepPlaying;

    public int itemCounter, itemLength;
    public bool instantClose;
    public Enum? prizeEnum;
    private readonly List<Action> storedRoutines = new();

    public void Open(Enums.Giftboxes type, Structs.Prize prize, Action? onComplete, string? title)
    {
        _CollectBtn?.SceneObject.SetActive(false);
        _KeepPlaying?.SceneObject.SetActive(false);
        instantClose = false;
        storedRoutines.Clear();
        itemCounter = 0;
        foreach (SceneObject? o in new[] { _BigGlow, _Sparkles, _Tag, _Icon, _Glow }) o?.SetActive(false);
        // Being active marks a counter as part of this prize: Place turns it on and Collect looks
        // for it, so leftovers must go off first.
        foreach (UIAttractor? target in _Currencies) target?.SceneObject.SetActive(false);

        List<GiftboxGrant.Granted> granted = GiftboxGrant.Grant(prize);
        // Must be set before the first Place, which centres tiles by the total: three entries land
        // at -200, 0 and 200.
        itemLength = granted.Count;
        foreach (GiftboxGrant.Granted entry in granted) Place(entry);

        if (GiftboxLook.For(type) is { } look)
        {
            if (_Front?.Skeleton is { } skeleton) skeleton.SetSkin(look.Skin);
            else if (_Front is not null) _Front.InitialSkin = look.Skin;
            if (_Title is not null) _Title.Value = LocalizationManager.Instance.GetLocalizedValue(string.IsNullOrEmpty(title) ? look.TitleKey : title);
            _BigGlow?.SetActive(look.BigGlow);
        }
        _Giftbox?.SetActive(true);
        _Front?.AnimationState?.SetAnimation(0, "idle", true);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GiftboxStart);
        Tween.DelayedCall(OpenDelay, () => Reveal(prize), ignoreTimeScale: true).SetLink(this);

        Analytics.LogEventWithParams("open_box", new Dictionary<string, object?>
        {
            ["type"] = type.ToString(), ["gift"] = prize.title ?? "", ["gift_type"] = GiftboxGrant.Label(granted),
        });
        // Runs while the box is still closed, not on Collect, and ahead of the save.
        onComplete?.Invoke();
        App.inst?.SaveAllData(locallyOnly: true);
    }

    /// <summary>The collect button: the coins fly to the counters, then the screen closes.</summary>
    public void Collect()
    {
        _CollectBtn?.SceneObject.SetActive(false);
        // ActiveSelf is tested because a counter under a hidden bar is not active in the
        // hierarchy, and those are the bars to show.
        foreach (UIAttractor? target in _Currencies)
            if (target is { SceneObject.ActiveSelf: true } && target.SceneObject.Parent is { } bar) bar.SetActive(true);
        // The delayed call works from this copy, so a second Collect finds nothing queued and
        // cannot repeat a flight.
        var routines = storedRoutines.ToList();
        storedRoutines.Clear();
        if (!instantClose)
        {
            Tween.DelayedCall(0.25f, () => routines.ForEach(r => r()), ignoreTimeScale: true).SetLink(this);
            Tween.DelayedCall(3f, Close, ignoreTimeScale: true).SetLink(this);
            return;
        }
        // The box goes at once; what it queued (the song's reveal) belongs to the hub from here.
        ReferenceHolder.Instance?._IAPShop?.SetActive(false);
        Close();
        routines.ForEach(r => r());
    }

    public void Close() => SceneObject.SetActive(false);

    private void Reveal(Structs.Prize prize)
    {
        if (_ItemTitle is not null) _ItemTitle.Value = prize.title ?? "";
        if (_ItemDescription is not null) _ItemDescription.Value = prize.description ?? "";
        _Sparkles?.SetActive(true);
        _Icon?.SetActive(true);
        _Tag?.SetActive(true);
        _Front?.AnimationState?.SetAnimation(0, "open", false);
        if (prizeEnum is not null) _CollectBtn?.SceneObject.SetActive(true);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GiftboxOpen);
    }

    private void Place(GiftboxGrant.Granted entry)
    {
        prizeEnum = entry.Kind;
        int slot = itemCounter++;
        // The entry is already granted, so stopping here loses only its tile and follow-up.
        if (_Icon is null || _ItemTemplate is null) return;
        (SceneObject tile, Image icon, Text quantity) = _ItemTemplate(_Icon);
        icon.Sprite = entry.Kind is Enums.Currency c ? CurrencyIcons.For(c) : RevealArt.Cassette;
        quantity.Value = "x" + entry.Quantity;
        // Songs are granted with quantity 0, which hides "x0".
        quantity.SceneObject.SetActive(entry.Quantity != 0);
        var rect = tile.GetComponent<RectTransform>()!;
        float x = GiftboxLook.TileX(slot, itemLength);
        rect.TweenAnchorPosX(x, 0.35f).SetEase(Ease.OutSine).SetDelay(TileDelay).SetUpdate(true).SetLink(this);

        if (entry.Kind is Enums.Songs songValue)
        {
            // The song's reveal follows once the box has gone; a song the catalogue lacks is only granted.
            if (SongsManager.GetSongById(Enums.GetGuidFromSong(songValue)) is not { } song) return;
            icon.Sprite = RevealArt.Cassette;
            storedRoutines.Add(() => ReferenceHolder.Instance?.StartRoutine(ReferenceHolder.Instance.ShowSong(song)));
            // One such song makes the whole prize close at once, coins included.
            instantClose = true;
            return;
        }
        if (entry.Kind is not Enums.Currency currency) return;
        // The unsigned cast turns a negative value into a huge one, so a single comparison guards
        // both ends of the array.
        UIAttractor? target = (uint)currency < (uint)_Currencies.Length ? _Currencies[(int)currency] : null;
        target?.SceneObject.SetActive(true);
        if (target is null) return;
        // The count passed is capped at 20, so 49 clovers give 20, while Before and After still
        // carry the full change.
        storedRoutines.Add(() => WordConnect.CoinController1.Instance?.ShowAnimation(rect, target, entry.Before, entry.After,
            Math.Min(entry.Quantity, 20), 40f, 5100));
    }
}
