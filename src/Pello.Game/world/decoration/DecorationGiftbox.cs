using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The gift box standing in a world scene once a day, after the player has been told about ads: a tap plays a
/// rewarded ad and then opens an ordinary box of gold notes and clovers. Whether it stands there at all is the scene
/// root's call (<see cref="DecorationTemplate.ActivateGiftbox"/>); it steps aside while the main interface is hidden
/// or the bottom navigation is open.
/// </summary>
/// <remarks>Main thread; on the box's object, which also has its rig and its click area.</remarks>
public class DecorationGiftbox : Component, IPointerClickHandler
{
    public const string Placement = "REWARDED_DECO_GIFTBOX";
    public const string RigKey = "rigs/giftbox";

    public WorldRig? skeletonAnimation;
    public AdRewardButton? rewardButton;
    public string[] animations = ["idle", "idle_2", "idle_3"];
    public string[] skins = ["box 1", "box 2", "box 3", "common box", "lucky box"];
    public GameRandom random = GameRandom.Shared;

    private ReferenceHolder? _registry;

    protected override void Start()
    {
        skeletonAnimation ??= GetComponent<WorldRig>();
        if (skeletonAnimation is null) PPLogger.Error("[DecorationGiftbox] The gift box has no skeletal animation component; it keeps its look");
        else PickLook(skeletonAnimation);
        if (ReferenceHolder.Instance is { } registry)
        {
            _registry = registry;
            registry.OnUIStatusChanged += Visible;
            registry.OnNavigationOpen += Visible;
        }
    }

    protected override void OnEnable() => Visible(true);

    protected override void OnDestroy()
    {
        if (_registry is not { IsDestroyed: false } registry) return;
        registry.OnUIStatusChanged -= Visible;
        registry.OnNavigationOpen -= Visible;
    }

    /// <summary>Shows or hides what is drawn and tapped; the object itself stays as the scene root left it.</summary>
    public void Visible(bool visible)
    {
        try
        {
            SceneObject.ChildrenStatus(visible);
            if (skeletonAnimation is not null) skeletonAnimation.Enabled = visible;
            if (GetComponent<ClickArea>() is { } area) area.Enabled = visible;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PPLogger.Error("Giftbox error: " + e.Message);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (UIBlocker.IsPointerOverUIElement()) return;
        rewardButton?.HandleRewardAd(Placement, _ => Reward(), null);
    }

    private void Reward()
    {
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.MapBalloonsOpened);
        Analytics.TapMapItem("ad_giftbox_decoration", null);
        if (OrdinaryBoxManager.Instance is { } boxes) boxes.Open(false);
        else OrdinaryBoxOpening.Open(false, OrdinaryBoxOpening.SmallGold, OrdinaryBoxOpening.SmallClovers, random);
        SceneObject.SetActive(false);
    }

    // A skin and an idle drawn afresh each time the scene starts.
    private void PickLook(WorldRig rig)
    {
        string? skin = skins.Length > 0 ? skins[random.Range(0, skins.Length)] : null;
        string? idle = animations.Length > 0 ? animations[random.Range(0, animations.Length)] : null;
        rig.Loop = true;
        if (rig.Skeleton is not { } skeleton || rig.AnimationState is not { } state)
        {
            // The rig's data is still on its way: it starts in this look when it arrives.
            rig.InitialSkin = skin;
            rig.AnimationName = idle;
            return;
        }
        if (skin is not null) skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        state.Apply(skeleton);
        if (idle is not null) state.SetAnimation(0, idle, true);
    }
}
