using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// A building on the world map, tapped through its click area. Buildings with a lock decide it through their
/// <see cref="BuildingLock"/>: once found open it stays open for the building's life, and the first refresh that
/// finds it open may queue its reveal on the map.
/// </summary>
/// <remarks>Main thread.</remarks>
public abstract class MapBuilding : Component, IPointerClickHandler
{
    public static readonly Color LockedTint = new(0.62f, 0.58f, 0.56f);

    public Enums.MapLocations? _Location;
    public SceneObject? _Badge;
    public SceneObject? _Lock;
    public SpriteRenderer? _Icon;

    /// <summary>Whether taps reach <see cref="OnTap"/>; the map switches this around a reveal.</summary>
    public bool ButtonEnabled { get; set; } = true;

    /// <summary>Set for buildings whose lock follows the player's progress.</summary>
    public BuildingLock? Lock { get; protected set; }

    private bool _subscribed;

    /// <summary>Whether the building opens its screen or its locked message.</summary>
    public virtual bool IsUnlocked() => Lock is null || Lock.unlocked;

    /// <summary>Sets the badge from the current facts and returns whether it shows; unchanged when there is nothing to decide.</summary>
    public virtual bool CheckBadgeStatus(MapFacts facts)
    {
        if (Lock?.Badge(facts) is not { } show) return _Badge is { ActiveSelf: true };
        _Badge?.SetActive(show);
        return show;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!ButtonEnabled || (GuardsDrag && Drovi.Touch.DroviDragCamera.Instance is { isDragging: true })) return;
        OnTap();
    }

    /// <summary>The bottom bar's way in: what a tap does, without the drag guard (the bar is not part of the world).</summary>
    public void Press()
    {
        if (ButtonEnabled) OnTap();
    }

    /// <summary>Lifting the pointer after a drag opens nothing (the world-theme building alone has no such guard).</summary>
    protected virtual bool GuardsDrag => true;

    protected abstract void OnTap();

    protected override void OnEnable()
    {
        if (Lock is null) return;
        if (!_subscribed)
        {
            AccountConflictManager.reloadAllItems += Refresh;
            MapController.CheckButtonStatus += Refresh;
            _subscribed = true;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Decides the lock from the profile; a building found open for the first time may queue its reveal.</summary>
    public void Refresh()
    {
        if (Lock is null || App.m_PlayerProfile is not { } profile || Lock.unlocked) return;
        MapTutorials? reveal = Lock.Refresh(FactsFor(profile));
        SetLockLook(Lock.unlocked);
        if (reveal is { } due) MapController.Instance?.AddNewlyUnlocked(due);
    }

    /// <summary>What the rules know of the player, with the stand-in services' answers.</summary>
    public static MapFacts FactsFor(PlayerProfile profile)
    {
        var collections = Collections.CollectionsManager.Instance;
        return MapFacts.FromProfile(profile) with
        {
            ReferralsEnabled = PP.GameManager.Instance?.ReferralManager?.IsEnabled() == true,
            AnyToyBought = ToysManager.HasBoughtAnyToy(),
            ToysOwned = ToysManager.CountItemsOwned(),
            ToysNotOwned = ToysManager.CountItemsNotOwned(),
            AllCollectionsFullyRendered = collections?.AreAllCollectionsFullyRendered() ?? false,
            FirstCollectionStarted = collections?.IsFirstCollectionStarted() ?? false,
            CurrentPageState = collections?.GetCurrentPageSketchState(),
        };
    }

    public void SetLockLook(bool open)
    {
        _Lock?.SetActive(!open);
        if (_Icon is not null) _Icon.Color = open ? Color.White : LockedTint;
    }

    /// <summary>Lifts the building towards the player for a tutorial.</summary>
    public virtual void GetAttention() => Transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.5f).SetEase(Ease.OutQuad).SetLink(this);

    public virtual void CloseAttention() => Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutSine).SetLink(this);

    internal static void Tapped(string item, string? state = null)
    {
        var values = new Dictionary<string, object?> { ["item"] = item };
        if (state is not null) values["state"] = state;
        Services.Analytics.Analytics.LogEventWithParams("tap_map_item", values);
    }

    protected static void ClickSound() => MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);

    /// <summary>The locked buildings' message: materials needed, the button goes to the casual games.</summary>
    protected static void MaterialsPopup(string desc, string analytics) =>
        ReferenceHolder.Instance?.OpenGenericPopup("generic_materials_required", desc, "generic_play", analytics,
            () => MapController.Instance?.GotoGameSection(false), true);

    /// <summary>A screen that is not in this build yet: the registry's coming-soon message.</summary>
    protected static void ComingSoon(string analytics) =>
        ReferenceHolder.Instance?.OpenGenericPopup("coming_soon_title", "coming_soon_desc", "generic_okay", analytics, null, false);

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        AccountConflictManager.reloadAllItems -= Refresh;
        MapController.CheckButtonStatus -= Refresh;
        _subscribed = false;
    }
}
