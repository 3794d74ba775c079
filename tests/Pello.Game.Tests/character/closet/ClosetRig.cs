using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.World;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Character.Closet;

/// <summary>The whole game on the hub with a returning player, ready to open the closet: analytics recorded, the onboarding done unless asked.</summary>
internal sealed class ClosetRig : IDisposable
{
    public ClosetRig(int gold = 0, bool onboardingDone = true)
    {
        Game = HubMapTests.Named();
        Services.Analytics.Analytics.Backend = Analytics;
        Profile._GoldNoteTut = onboardingDone;
        Profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = gold;
    }

    public HeadlessGame Game { get; }

    public global::Services.Analytics.InMemoryAnalyticsBackend Analytics { get; } = new();

    public PlayerProfile Profile => App.m_PlayerProfile!;

    public OutfitsManager Catalogue => OutfitsManager.Instance!;

    public OutfitShopManager Shop => ReferenceHolder.Instance!._Closet!.GetComponent<OutfitShopManager>()!;

    public int Gold => Profile._PlayerEconomy[Enums.Currency.GOLD_NOTES];

    public OutfitSkeletal Piece(string skin) => Catalogue._AllItems.OfType<OutfitSkeletal>().Single(p => p.SkinName == skin);

    public OutfitSet Set(string id) => Catalogue._AllSets.Single(s => s.Id == id);

    public void Own(params string[] skins)
    {
        foreach (string skin in skins) Profile._ItemsOwned.Add(Piece(skin).Id);
    }

    public void DiscountRuns() => Profile._DiscountClosetTimer = GameClock.Now.AddHours(1);

    /// <summary>Opens the closet as the map's building does and waits until it is set up and shown.</summary>
    public ClosetRig Open()
    {
        Game.Host.Engine.MainThread.Post(() => ReferenceHolder.Instance!.OpenCloset());
        Assert.True(Game.RunUntil(() => ReferenceHolder.Instance!._Closet is { ActiveInHierarchy: true } && Shop._Setup, 5f), Game.Host.DumpUi());
        // The fade's cover takes taps until it has gone.
        Assert.True(Game.RunUntil(() => TransitionController.Instance is not { SceneObject.ActiveSelf: true }, 5f));
        Game.Host.Step(3);
        return this;
    }

    public void Close()
    {
        ReferenceHolder.Instance!._Closet!.SetActive(false);
        Game.Host.Step(2);
    }

    public OutfitItem Tile(Item item) => Shop._AllOutfitItems.Concat(Shop._AllSets).Single(t => ReferenceEquals(t._Item, item));

    /// <summary>Shows a tab as its button does (0 outfit, 1 hair, 2 accessories, 3 shoes, 4 sets).</summary>
    public void ShowTab(int index)
    {
        Shop._TabController!.ChangeTab(index, true);
        Game.Host.Step(2);
    }

    public void Press(Button? button)
    {
        Assert.NotNull(button);
        button.Click();
        Game.Host.Step(2);
    }

    /// <summary>A tap on an owned piece's toggle, as the player makes it.</summary>
    public void Tap(Toggle? toggle)
    {
        Assert.NotNull(toggle);
        toggle.OnPointerClick(new PointerEventData());
        Game.Host.Step(2);
    }

    public IEnumerable<global::Services.Analytics.AnalyticsEvent> Events(string name) => Analytics.Events.Where(e => e.Name == name);

    public NotEnoughNotes? Shortfall() => Game.Host.FindAll<NotEnoughNotes>().FirstOrDefault(n => n.SceneObject.ActiveInHierarchy);

    public void Dispose() => Game.Dispose();
}
