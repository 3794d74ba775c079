/*
 * Checks the gachapon win screen on a popup rig, without the hub: when a prize is granted, what
 * the tiles show, and how the screen closes after the claim. Rig builds the scene and hands back
 * the manager; a test opens a screen through the manager, finds the GachaWin in the engine, and
 * then steps simulated time to sample the closing sequence. Balances are read through static
 * economy functions, so a current profile has to exist before any prize is opened. Other tests
 * break a template on purpose to follow the routes on which a screen or machine cannot be made.
 */
using System.Globalization;
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using Pello.Platform.UI;
using static Enums.Currency;

namespace Pello.Game.Tests.Rewards.Gachapon;

public class GachaWinTests
{
    /// <summary>
    /// The two lists pair by index: 50 gold notes and 500 clover.
    /// </summary>
    private static readonly Structs.Prize GoldAndClover = new("", "", [GOLD_NOTES, CLOVER], [50, 500]);

    /// <summary>
    /// The prize is paid when the screen is set up, so the claim only plays the flights and must
    /// leave the balances as they are.
    /// </summary>
    [Fact]
    public void TwoCurrencies_ShowTwoTiles_AreGrantedAtSetUp_AndTheClaimFliesTwentyCoinsToEach()
    {
        using var rig = Rig(out GachaponGameManager manager);
        // Balances are compared with these starting values, so the test does not depend on what a
        // new profile owns.
        int gold = Balance(GOLD_NOTES), clover = Balance(CLOVER);
        int completed = 0;

        // Two calls in one frame: one screen, one grant, one ending of the game.
        rig.Do(() =>
        {
            manager.OpenGachaWin(GoldAndClover, () => completed++);
            manager.OpenGachaWin(GoldAndClover, () => completed++);
        }, frames: 60);

        Assert.Equal((gold + 50, clover + 500, 1), (Balance(GOLD_NOTES), Balance(CLOVER), completed));
        Assert.Single(rig.Engine.FindObjectsByType<GachaWin>());
        GachaWin win = rig.Engine.FindObjectByType<GachaWin>()!;
        Assert.Equal(["50", "500"], Tiles(win).Select(t => t._Amount!.GetComponent<Text>()!.Value));
        Assert.True(manager.IsWinOpen);

        Claim(rig);
        rig.Host.StepSeconds(0.5f);
        var emitters = rig.Engine.FindObjectsByType<UiParticleEmitter>().ToList();
        // Particles per emitter are burst count times cycles, summed over its bursts; one emitter
        // for each currency gives 20 and 20.
        Assert.Equal([20, 20], emitters.Select(e => e.Settings.Bursts.Sum(b => b.Count * b.Cycles)));
        Assert.Equal((gold + 50, clover + 500), (Balance(GOLD_NOTES), Balance(CLOVER)));

        // The save is queued at 2.8 s, behind the flights; the screen is gone between 2.5 s and 3 s.
        rig.Host.StepSeconds(2.2f);
        // This is 2.7 s after the claim (0.5 + 2.2). The later samples fall at 2.9 s, when the
        // stored routine has gone, and at 3.2 s, when the screen has gone too.
        Assert.False(win.IsDestroyed);
        Assert.Single(win.storedRoutinesPostClose);
        rig.Host.StepSeconds(0.2f);
        Assert.Empty(win.storedRoutinesPostClose);
        rig.Host.StepSeconds(0.3f);
        Assert.True(win.IsDestroyed);
        Assert.False(manager.IsWinOpen);
    }

    /// <summary>
    /// The first configured prize pays one pencil and one paintbrush. An acorn is no currency, so
    /// its screen has no tiles and no flights to wait for, and it closes sooner.
    /// </summary>
    [Fact]
    public void SuppliesAndAnAcorn_ShowTwoTiles_AndAPrizeWithoutCurrencyFadesASecondAfterTheClaim()
    {
        using var rig = Rig(out GachaponGameManager manager);
        rig.Do(() => manager.OpenGachaWin(Config.Settings.GachaPrizes[0], null), frames: 60);
        GachaWin supplies = rig.Engine.FindObjectByType<GachaWin>()!;
        Assert.Equal(2, Tiles(supplies).Count);
        Assert.Equal((1, 1), (Balance(PENCIL), Balance(PAINTBRUSH)));
        rig.Do(() => supplies.Collect(false), frames: 1);
        // The first screen has to be gone before the next opens, or the search by type below could
        // return the old one.
        rig.Host.StepSeconds(3.2f);

        rig.Do(() => manager.OpenGachaWin(new Structs.Prize("", "", [Enums.Acorn.Acorn], [1]), null), frames: 60);
        GachaWin acorn = rig.Engine.FindObjectByType<GachaWin>()!;
        Assert.Empty(Tiles(acorn));
        Claim(rig);
        rig.Host.StepSeconds(0.9f);
        // A missing CanvasGroup counts as fully opaque, because none may have been added before
        // the fade begins. Samples fall at 0.9 s (opaque), 1.25 s (part faded) and 1.65 s
        // (destroyed).
        Assert.Equal(1f, acorn.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        rig.Host.StepSeconds(0.35f);
        Assert.InRange(acorn.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        rig.Host.StepSeconds(0.4f);
        Assert.True(acorn.IsDestroyed);
    }

    /// <summary>
    /// The prize must not be lost with the screen: the manager pays it, calls the completion once
    /// and does not stay marked as open.
    /// </summary>
    [Fact]
    public void AWinScreenThatCannotBeMade_GrantsAtOnce_SavesAndEndsTheGame()
    {
        using var rig = Rig(out GachaponGameManager manager);
        // No template is registered under this key, so loading the screen fails.
        manager._GachaponWin!.UITemplate = new AssetReference("gachapon/no_such_screen");
        int gold = Balance(GOLD_NOTES), completed = 0;

        rig.Do(() => manager.OpenGachaWin(GoldAndClover, () => completed++), frames: 30);
        rig.Host.StepSeconds(3f); // the failed load gives up after its own wait

        Assert.Equal((gold + 50, 1), (Balance(GOLD_NOTES), completed));
        Assert.Null(rig.Engine.FindObjectByType<GachaWin>());
        Assert.False(manager.IsWinOpen);
    }

    /// <summary>
    /// Two fallbacks are covered: with the service present the prize still gets its win screen, and
    /// with no service it is paid straight into the profile.
    /// </summary>
    [Fact]
    public void AMachineThatCannotBeMade_SendsTheOpeningsPrizeToTheWinScreen_AndWithoutTheHubItIsGrantedAtOnce()
    {
        using (var rig = Rig(out GachaponGameManager manager))
        {
            // Opened = 1 stands for the first opening, whose scripted prize is one pencil and one
            // paintbrush.
            App.m_PlayerProfile!._LuckyBox.Opened = 1;
            Assert.Same(manager, GachaponGameManager.Service);
            manager._GachaponMachine!.UITemplate = new AssetReference("gachapon/no_such_machine");
            rig.Do(GachaponGameManager.OpenMachine, frames: 30);
            rig.Host.StepSeconds(3f);
            Assert.NotNull(rig.Engine.FindObjectByType<GachaWin>());
            Assert.Equal((1, 1), (Balance(PENCIL), Balance(PAINTBRUSH)));
        }

        using var scope = new Pello.Game.Tests.Profile.ProfileScope();
        scope.NewCurrentProfile()._LuckyBox.Opened = 1;
        Assert.IsType<GachaponGameManager.NoMachine>(GachaponGameManager.Service);
        GachaponGameManager.OpenMachine();
        Assert.Equal((1, 1), (Balance(PENCIL), Balance(PAINTBRUSH)));
    }

    /// <summary>
    /// 1500 must read 1,500, so the current culture has to group with commas. For 0 the label is
    /// switched off and its text is not checked.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(0, false)]
    public void ATilesAmount_IsGroupedInTheCulturesWay_AndZeroShowsNone(int amount, bool shown)
    {
        using var rig = Rig(out _);
        SceneObject tile = GachaponTemplates.BuildWin();
        // The screen is built straight from its template and added to the scene, with no prize
        // opened, so the single tile is the one made by CreateReward.
        rig.Engine.Scenes.ActiveScene!.Add(tile);
        GachaWin win = tile.GetComponent<GachaWin>()!;
        win.CreateReward(CurrencyIcons.For(GOLD_NOTES), amount);
        GachaReward reward = Tiles(win).Single();
        Assert.Equal(shown, reward._Amount!.ActiveSelf);
        if (shown) Assert.Equal(amount.ToString("N0", CultureInfo.CurrentCulture), reward._Amount.GetComponent<Text>()!.Value);
        if (shown) Assert.Equal("1,500", reward._Amount.GetComponent<Text>()!.Value);
    }

    // The pointer's way to the claim is played in the hub; here the button is pressed.
    private static void Claim(PopupRig rig) => rig.Engine.Find("GachaClaim")!.GetComponent<Button>()!.OnClick.Invoke();

    private static List<GachaReward> Tiles(GachaWin win) => win.RewardContainer!.Children.Select(c => c.GetComponent<GachaReward>()!).ToList();

    private static int Balance(Enums.Currency currency) => EconomyFunctionsLocal.GetCurrency(currency);

    // The popup rig with the service's slots, the win screen's template, the coin flights and the routine queue.
    private static PopupRig Rig(out GachaponGameManager manager)
    {
        // The caller owns the returned rig and disposes it. The win template is registered before
        // any test can open a screen, and two frames are stepped so the new components are running
        // when the manager is handed over.
        var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        rig.Engine.Templates.Register(GachaponTemplates.WinKey, GachaponTemplates.BuildWin);
        Scene scene = rig.Engine.Scenes.ActiveScene!;
        scene.CreateObject("Coins").AddComponent<WordConnect.CoinController1>();
        scene.CreateObject("Routines").AddComponent<CoroutineRunner>();
        manager = GachaponTemplates.BuildService(scene, 0.5f);
        rig.Host.Step(2);
        return rig;
    }
}
