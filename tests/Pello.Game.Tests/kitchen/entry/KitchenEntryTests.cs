/*
 * Plays the kitchen's screens from the outside: it clicks scene paths, steps the game, then reads
 * components, the player's profile and the logged analytics events. Most tests enter through
 * OpenOnDay, which boots a headless game, sets the day and opens the kitchen from the hub; two
 * others build a kitchen directly with KitchenDayFixture.Kitchen. The profile, the analytics
 * backend, the active powerups and the controllers are reached through static members, so order
 * matters. Profile changes come before the kitchen opens, and unlock popups are closed before the
 * pre-day start button is clicked.
 */
using System.Numerics;
using Pello.Game.Tests.KitchenCraft.Day;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Entry;

/// <summary>The pre-day choice and offer, the start, the active bar, the powerup sign and the unlock popup, played from the hub.</summary>
public sealed class KitchenEntryTests
{
    /// <summary>
    /// This one key indexes the level data, the owned powerups and the active powerups, and its
    /// name is also what the "game" parameter of an analytics event holds.
    /// </summary>
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;
    private const string Choice = "KitchenCraft/PowerupChoice";

    /// <summary>
    /// The caller owns the returned game and disposes it. The backend is swapped only after the hub
    /// is reached, so events logged during boot and sign-in are not in the list. The callback runs
    /// after the level is set and before the kitchen opens, so what it writes to the profile is
    /// already there when the kitchen's screens come up.
    /// </summary>
    private static (HeadlessGame Game, Services.Analytics.InMemoryAnalyticsBackend Analytics) OpenOnDay(int day, Action<PlayerProfile>? before = null)
    {
        var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Baker42"));
        var analytics = new Services.Analytics.InMemoryAnalyticsBackend();
        Services.Analytics.Analytics.Backend = analytics;
        var profile = App.m_PlayerProfile!;
        profile._MainGameData[Game].Level = day;
        before?.Invoke(profile);
        KitchenDayFixture.OpenKitchen(game);
        return (game, analytics);
    }

    /// <summary>
    /// Looks the entry up by path on each call instead of keeping it, because a purchase rebuilds
    /// the list and a reference taken earlier would point at an old entry.
    /// </summary>
    private static PowerupItemUI Entry(HeadlessGame game, Enums.KitchenCraftPowerupType type) =>
        game.Host.Find(Choice + "/Panel/Powerups/Powerup_" + type)!.GetComponent<PowerupItemUI>()!;

    /// <summary>
    /// A missing object counts as not shown, and so does an active one under an inactive parent.
    /// </summary>
    private static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    private static int Owned(Enums.KitchenCraftPowerupType type) => PowerupUtility.GetPlayerPowerupQuantity(Game, (int)type);

    /// <summary>
    /// Follows the stock through one whole start. Life Saver and Ingredient Helper begin at 3, and
    /// Calming Music is set to 0 before the kitchen opens. One Calming Music is bought, all three
    /// are chosen, and the start takes one of each, leaving 2, 2 and 0.
    /// </summary>
    [Fact]
    public void DayThree_GlowsWhatIsOwned_UsedUpOpensTheOffer_BuyingKeepsTheChoice_StartConsumesOneOfEach_AndTheBarShowsThem()
    {
        var (game, analytics) = OpenOnDay(3, p => p._PlayerPowerupQuantities[Game][(int)Enums.KitchenCraftPowerupType.CalmingMusic] = 0);
        using var _ = game;
        Assert.Equal(1, KitchenDayFixture.CloseUnlocks(game.Host)); // the tapioca
        Assert.True(game.Host.Click("KitchenCraft/Room/PreDay/Start"), game.Host.DumpUi());
        game.Host.Step();
        Assert.True(Shown(game.Host.Find(Choice)));
        // Opening the choice does not begin the day; the state leaves PreGame only through the
        // panel's own start button.
        Assert.Equal(CookingGameStateController.GameState.PreGame, CookingGameStateController.Instance!.CurrentState);
        Assert.Equal("Day 3", game.Host.Find(Choice + "/Panel/Ribbon/Title")!.GetComponent<Text>()!.Value);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("powerup_desc_less_5"), game.Host.Find(Choice + "/Panel/Headline")!.GetComponent<Text>()!.Value);

        var life = Entry(game, Enums.KitchenCraftPowerupType.LifeSaver);
        var music = Entry(game, Enums.KitchenCraftPowerupType.CalmingMusic);
        // Unlocked today and owned: the glow; unlocked today and used up: none, the plus instead of the count.
        Assert.True(life.showOffEffect!.ActiveSelf);
        Assert.Equal("3", life.quantityText!.Value);
        Assert.False(music.showOffEffect!.ActiveSelf);
        Assert.True(music.plusIcon!.ActiveSelf);
        Assert.False(music.quantityObj!.ActiveSelf);

        Assert.True(game.Host.Click(Choice + "/Panel/Powerups/Powerup_LifeSaver"), game.Host.DumpUi());
        Assert.True(Entry(game, Enums.KitchenCraftPowerupType.LifeSaver).activeIcon!.ActiveSelf);

        // The used-up one opens the offer; without the price in gold the claim does nothing and the offer stays.
        App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 24;
        // With a stock of 0 the tap opens the offer instead of choosing the powerup. The 24 gold
        // set above is one short of the price of 25, so the claim below tests the refusing side of
        // the limit.
        Assert.True(game.Host.Click(Choice + "/Panel/Powerups/Powerup_CalmingMusic"), game.Host.DumpUi());
        var offer = game.Host.Find(Choice + "/Offer")!.GetComponent<PowerupRVOffer>()!;
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Equal("25<sprite=1>", offer.ctaText!.Value);
        Assert.Equal("Get one more Calming Music for your kitchen!", offer.descText!.Value);
        Assert.True(game.Host.Click(Choice + "/Offer/Panel/Claim"), game.Host.DumpUi());
        Assert.True(offer.SceneObject.ActiveSelf);
        // Gold and stock are compared together, so a refused claim that took gold without giving
        // the powerup, or the reverse, would fail here.
        Assert.Equal((24, 0), (App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES], Owned(Enums.KitchenCraftPowerupType.CalmingMusic)));

        // Gold equal to the price is enough: 25 - 25 leaves 0, and the stock goes from 0 to 1.
        App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 25;
        Assert.True(game.Host.Click(Choice + "/Offer/Panel/Claim"), game.Host.DumpUi());
        game.Host.Step();
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Equal((0, 1), (App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES], Owned(Enums.KitchenCraftPowerupType.CalmingMusic)));
        // The search covers the whole run so far, so a single match also proves that the refused
        // claim logged no earning.
        var earned = Assert.Single(analytics.Events, e => e.Name == "earn_powerup");
        Assert.Equal(("VodadazOzada_Vire", "CalmingMusic", 3), (earned.Parameters["game"], earned.Parameters["powerup"], earned.Parameters["level"]));
        // The list was made anew and the life saver is still chosen.
        Assert.True(Entry(game, Enums.KitchenCraftPowerupType.LifeSaver).activeIcon!.ActiveSelf);
        Assert.Equal("1", Entry(game, Enums.KitchenCraftPowerupType.CalmingMusic).quantityText!.Value);

        // The same tap that opened the offer now chooses the powerup, because its stock is 1.
        Assert.True(game.Host.Click(Choice + "/Panel/Powerups/Powerup_CalmingMusic"), game.Host.DumpUi());
        Assert.True(game.Host.Click(Choice + "/Panel/Powerups/Powerup_IngredientHelper"), game.Host.DumpUi());
        Assert.True(game.Host.Click(Choice + "/Panel/Start"), game.Host.DumpUi());
        game.Host.Step();
        Assert.False(Shown(game.Host.Find(Choice)));
        Assert.Equal(CookingGameStateController.GameState.InGame, CookingGameStateController.Instance!.CurrentState);
        // Each chosen powerup costs exactly one: 3 - 1, 3 - 1 and 1 - 1.
        Assert.Equal((2, 2, 0), (Owned(Enums.KitchenCraftPowerupType.LifeSaver), Owned(Enums.KitchenCraftPowerupType.IngredientHelper), Owned(Enums.KitchenCraftPowerupType.CalmingMusic)));
        Assert.Equal(3, ActivePowerupsManager.GetActivePowerups(Game).Count);
        Assert.Equal(3, analytics.Events.Count(e => e.Name == "equip_powerup"));
        var bar = game.Host.Find("KitchenCraft/PowerupTop")!.GetComponent<KitchenPopupDisplay>()!;
        Assert.True(Shown(bar.barRect!.SceneObject));
        // Three icons at 100 each, which is above the bar's minimum width of 215.
        Assert.Equal(300f, bar.barRect.SizeDelta.X);
        Assert.All(bar.powerupIcons, i => Assert.True(i.SceneObject.ActiveSelf));
        Assert.All(Level()._Jukebox, j => Assert.True(j.ActiveSelf));
    }

    private static LevelController Level() => LevelController.Instance!;

    [Fact]
    public void NothingChosen_StillStarts_WithNothingActive_AndNoBar()
    {
        var (game, analytics) = OpenOnDay(5);
        using var _ = game;
        KitchenDayFixture.Start(game.Host);
        Assert.Equal(CookingGameStateController.GameState.InGame, CookingGameStateController.Instance!.CurrentState);
        Assert.Empty(ActivePowerupsManager.GetActivePowerups(Game));
        Assert.DoesNotContain(analytics.Events, e => e.Name == "equip_powerup");
        // Shown accepts a missing object, so this holds whether the bar is absent or just
        // inactive.
        Assert.False(Shown(game.Host.Find("KitchenCraft/PowerupTop/Bar")));
        Assert.Equal(3, Owned(Enums.KitchenCraftPowerupType.LifeSaver));
    }

    /// <summary>
    /// Days 2 and 3 sit on either side of the limit. One flag drives all three checks: with it the
    /// sign is up, the click opens the choice and the state stays PreGame; without it the click
    /// goes straight to InGame.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void TheFirstTwoDaysStartAtOnce_LaterOnesOpenTheChoice_WhoseSignIsThereFromDayThree(int day, bool choice)
    {
        var (game, _) = OpenOnDay(day);
        using var __ = game;
        Assert.Equal(choice, Shown(game.Host.Find("KitchenCraft/Room/PreDay/Start/PowerupSign")));
        // The number of closed popups is ignored because it differs by day: day 1 has none, day 2
        // has two and day 3 has one.
        KitchenDayFixture.CloseUnlocks(game.Host);
        Assert.True(game.Host.Click("KitchenCraft/Room/PreDay/Start"), game.Host.DumpUi());
        game.Host.Step();
        Assert.Equal(choice, Shown(game.Host.Find(Choice)));
        Assert.Equal(choice ? CookingGameStateController.GameState.PreGame : CookingGameStateController.GameState.InGame,
            CookingGameStateController.Instance!.CurrentState);
    }

    [Fact]
    public void BeforeItsDay_APowerupIsLocked_ItsTapSaysWhen_AndTheInfoPanelTellsTheLevel()
    {
        var (game, analytics) = OpenOnDay(2);
        using var _ = game;
        KitchenDayFixture.CloseUnlocks(game.Host);
        // On day 2 the start button skips the choice, so the panel is switched on by hand to reach
        // its locked entries. It is inactive until then, hence the lookup that includes inactive
        // objects.
        game.Host.Find(Choice, includeInactive: true)!.SetActive(true);
        game.Host.Step();
        var life = Entry(game, Enums.KitchenCraftPowerupType.LifeSaver);
        Assert.True(life.lockedObj!.ActiveSelf);
        Assert.Equal("Level 3", life.lockedText!.Value);
        Assert.True(game.Host.Click(Choice + "/Panel/Powerups/Powerup_LifeSaver"), game.Host.DumpUi());
        // The popup is waited for rather than expected after one step, and only one active in the
        // hierarchy counts, since FindAll may also return popups that are not on screen.
        Assert.True(game.RunUntil(() => game.Host.FindAll<GenericPopup>().Any(p => p.SceneObject.ActiveInHierarchy), 3f), game.Host.DumpUi());
        var popup = game.Host.FindAll<GenericPopup>().First(p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal(("Locked", "Life Saver unlocks on day 3."), (popup._Title!.Value, popup._Desc!.Value));
        // The tap on a locked entry must neither choose the powerup nor use up its stock.
        Assert.False(life.state);
        Assert.Equal(3, Owned(Enums.KitchenCraftPowerupType.LifeSaver));
        popup.Close();
        game.Host.StepSeconds(1f);

        Assert.True(game.Host.Click(Choice + "/Panel/Info"), game.Host.DumpUi());
        var info = game.Host.Find(Choice + "/PowerupInfo")!.GetComponent<PowerupInfoUIController>()!;
        Assert.All(info.powerupInfoUIs, v => Assert.Equal(("Locked", "Level 3"), (v._Title!.Value, v._LockText!.Value)));
        Assert.Contains(analytics.Events, e => e.Name == "powerup_info");
    }

    /// <summary>
    /// Covers stock that disappears between choosing and starting. Activation needs an owned item
    /// and so yields nothing, while the equip event is logged from the selection, and the day
    /// begins regardless.
    /// </summary>
    [Fact]
    public void AChosenPowerupGoneByTheStart_IsNotActivated_ButItsEquipIsStillLogged_AndTheDayStarts()
    {
        // This kitchen is built without the hub, so the setup callback supplies the powerup
        // database that the definition lookup further down reads.
        using var host = KitchenDayFixture.Kitchen(3, () => PowerupUtility.DatabaseSource = () => PowerupDatabase.Load(KitchenContent.Store));
        var analytics = new Services.Analytics.InMemoryAnalyticsBackend();
        Services.Analytics.Analytics.Backend = analytics;
        host.Host.Step(2);
        var choice = host.Host.Find(Choice, includeInactive: true)!;
        choice.SetActive(true);
        host.Host.Step();
        var ui = choice.GetComponent<PowerupUI>()!;
        var life = PowerupUtility.GetDefinition(Game, (int)Enums.KitchenCraftPowerupType.LifeSaver)!;
        // Calls the click handler directly with the definition and its entry. The stock is still
        // there at this moment; it must be emptied after this call, or the tap would not choose
        // the powerup.
        ui.OnPowerupClicked(life, ui.contentPanel!.Children.First(c => c.Name == "Powerup_LifeSaver").GetComponent<PowerupItemUI>()!);
        App.m_PlayerProfile!._PlayerPowerupQuantities[Game][(int)Enums.KitchenCraftPowerupType.LifeSaver] = 0;
        ui.StartGame();
        Assert.Empty(ActivePowerupsManager.GetActivePowerups(Game));
        var equip = Assert.Single(analytics.Events, e => e.Name == "equip_powerup");
        Assert.Equal("LifeSaver", equip.Parameters["powerup"]);
        Assert.Equal(CookingGameStateController.GameState.InGame, CookingGameStateController.Instance!.CurrentState);
        // The start empties the selection even when nothing in it could be activated.
        Assert.Empty(ui.selectedPowerups);
    }

    /// <summary>
    /// Calming Music's 25 is the price that the day three test pays in gold. The value 9 is none of
    /// the three kinds listed above it and gets 50.
    /// </summary>
    [Theory]
    [InlineData(Enums.KitchenCraftPowerupType.LifeSaver, 50)]
    [InlineData(Enums.KitchenCraftPowerupType.IngredientHelper, 75)]
    [InlineData(Enums.KitchenCraftPowerupType.CalmingMusic, 25)]
    [InlineData((Enums.KitchenCraftPowerupType)9, 50)]
    public void TheOffersPrice(Enums.KitchenCraftPowerupType type, int price) => Assert.Equal(price, PowerupRVOffer.PriceOf(Game, (int)type));

    /// <summary>
    /// The width is the larger of 215 and 100 per icon: one icon gives 100 and two give 200, both
    /// raised to 215, while three give 300. With no icon the bar is hidden and the width in that
    /// row is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, false, 215f)]
    [InlineData(1, true, 215f)]
    [InlineData(2, true, 215f)]
    [InlineData(3, true, 300f)]
    public void TheBarIsAtLeast215Wide_AHundredAnIcon(int active, bool shown, float width)
    {
        using var host = KitchenDayFixture.Kitchen(3, () =>
        {
            PowerupUtility.DatabaseSource = () => PowerupDatabase.Load(KitchenContent.Store);
            // Activates the kinds numbered from 0 up to the wanted count without taking them from
            // the stock. The assert stops the test during setup if one is refused, instead of
            // letting the icon count fail later.
            for (int v = 0; v < active; v++) Assert.True(ActivePowerupsManager.ActivatePowerup(Game, v, consumeItem: false));
        });
        host.Host.Step(2);
        var bar = host.Host.Find("KitchenCraft/PowerupTop", includeInactive: true)!.GetComponent<KitchenPopupDisplay>()!;
        bar.RefreshDisplay();
        Assert.Equal(shown, bar.barRect!.SceneObject.ActiveSelf);
        if (shown) Assert.Equal(new Vector2(width, 96), bar.barRect.SizeDelta);
        Assert.Equal(active, bar.powerupIcons.Count(i => i.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Each title stands for one page of the popup, in the expected order. On day 2 Milk comes
    /// first with "Next", then Cat with "Okay". An empty list skips the loop, so the popup must be
    /// closed from the beginning.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "Milk", "Cat" })]
    [InlineData(3, new[] { "Tapioca" })]
    [InlineData(4, new[] { "Ice", "Fox" })]
    [InlineData(6, new string[0])]
    public void TheUnlockPopup_ShowsTheDaysContainersThenItsNewCustomers_NextThenOkay_AndNeverAgain(int day, string[] titles)
    {
        var (game, _) = OpenOnDay(day);
        using var __ = game;
        var popup = game.Host.Find("KitchenCraft/ItemUnlocked", includeInactive: true)!.GetComponent<ItemUnlocked>()!;
        for (int i = 0; i < titles.Length; i++)
        {
            Assert.True(popup.SceneObject.ActiveSelf);
            Assert.Contains(titles[i], popup._ItemTitle!.Value, StringComparison.OrdinalIgnoreCase);
            Assert.Equal(i < titles.Length - 1 ? "Next" : "Okay", popup._ButtonText!.Value);
            // The customers are recognised by name, so a new row with another customer has to be
            // added here too, or its page would be checked as an item.
            bool customer = titles[i] is "Cat" or "Fox";
            Assert.Equal(customer ? "New customer!" : "New item unlocked!", popup._Title!.Value);
            // Inactive pictures are left out of the count. A customer is drawn with two, the
            // figure first and the face second, while an item has just one.
            var pictures = popup._Icon!.GetComponentsInChildren<Image>().Where(x => x.SceneObject.ActiveInHierarchy).ToList();
            if (customer)
            {
                Assert.Equal("art/kitchen/day/customer_" + titles[i].ToLowerInvariant(), pictures[0].Sprite);
                Assert.Equal("art/kitchen/day/face_normal", pictures[1].Sprite);
            }
            else Assert.Single(pictures);
            Assert.True(game.Host.Click("KitchenCraft/ItemUnlocked/Panel/Next"), game.Host.DumpUi());
            game.Host.Step();
        }
        Assert.False(popup.SceneObject.ActiveSelf);

        // The same day again: everything was presented.
        var first = LevelController.Instance;
        // The rebuild is started without being awaited. The wait below therefore compares with the
        // old controller, since a check for any live instance could pass before the new one
        // exists.
        LevelController.Rebuild().Forget(typeof(KitchenEntryTests));
        Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } l && l != first, 5f), game.Host.DumpUi());
        game.Host.StepSeconds(0.3f);
        // No popup returns for the same day, so the record of what was presented outlives the
        // level controller.
        Assert.Equal(0, KitchenDayFixture.CloseUnlocks(game.Host));
    }
}
