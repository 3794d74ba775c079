/*
 * Plays whole gachapon openings in a headless game with simulated clicks. Open fills the box and
 * waits for the machine, Spin turns it and checks the chosen game, the test plays that game where
 * it needs input, WaitForClaim waits for the win screen, and Claim closes it; the helpers must run
 * in that order, since each one waits for the screen the next one clicks. Relaunched wraps such a
 * run in two game sessions over one save folder, to check what was stored. Progress is read from
 * static state: the current profile and the ReferenceHolder instance.
 */
using Pello.GachaponGame.LuckyBox;
using Pello.GachaponGame.LuckySpin;
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.WordGames.WordSearch;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Rewards.Gachapon;

/// <summary>The gachapon played in the hub by the pointer: a full box, the machine, the game, the win screen.</summary>
public class GachaponInTheHubTests
{
    /// <summary>
    /// Follows the supplies through each stage: none while the game is on, one of each when the win
    /// screen appears, the same after the claim, and the same again after a relaunch, so a second
    /// grant at any stage would show.
    /// </summary>
    [Fact]
    public void TheFirstOpening_SpinsPlaysTheLuckyBoxAndClaims_AndTheSaveHoldsItsSuppliesOnce()
    {
        Relaunched(game =>
        {
            Open(game);
            Pello.Gachapon machine = game.Host.Engine.FindObjectByType<Pello.Gachapon>()!;
            Assert.Equal(10, machine.balls.Count);
            Spin(game, Enums.GachaponGames.LuckyBox);
            Assert.Equal("Lucky Box", game.Host.Find("Title")!.GetComponent<Text>()!.Value);

            Assert.True(game.Host.Click("MachinePlay"), game.Host.DumpUi());
            // The game takes over from the machine, so both are awaited: the Lucky Box controller
            // is there and the machine is destroyed.
            Assert.True(game.RunUntil(() => game.Host.Engine.FindObjectByType<LuckyBoxController>() is not null && machine.IsDestroyed, 5f));
            Assert.Equal(Enums.GameState.GachaponGame, ReferenceHolder.Instance!._GameState);
            Assert.Equal((0, 0), (Balance(Enums.Currency.PENCIL), Balance(Enums.Currency.PAINTBRUSH)));

            Assert.True(game.Host.Click("Gift1"), game.Host.DumpUi());
            WaitForClaim(game);
            Assert.Equal((1, 1), (Balance(Enums.Currency.PENCIL), Balance(Enums.Currency.PAINTBRUSH)));
            Assert.Null(game.Host.Engine.FindObjectByType<LuckyBoxController>());
            Claim(game);
            Assert.Equal((1, 1), (Balance(Enums.Currency.PENCIL), Balance(Enums.Currency.PAINTBRUSH)));
            // The hub map was hidden for the gachapon and must be showing again after the claim.
            Assert.True(ReferenceHolder.Instance._Map!.ActiveInHierarchy);
        }, profile =>
        {
            Assert.Equal((1, 1), (Balance(Enums.Currency.PENCIL), Balance(Enums.Currency.PAINTBRUSH)));
            // Opening empties the box and raises Opened by one, so one opening on a new profile is
            // stored as Count 0 and Opened 1.
            Assert.Equal((0, 1), (profile._LuckyBox.Count, profile._LuckyBox.Opened));
        });
    }

    /// <summary>
    /// Openings two to six follow the script and the seventh is the first to take its game from the
    /// queue.
    /// </summary>
    [Fact]
    public void OpeningsTwoToSeven_PlayTheScriptedGamesThenTheQueue_AndARelaunchKeepsTheQueue()
    {
        Enums.GachaponGames[] expected =
        [
            Enums.GachaponGames.LuckySpin, Enums.GachaponGames.BalloonPop, Enums.GachaponGames.GrassBelt,
            Enums.GachaponGames.WishingTree, Enums.GachaponGames.ScratchAndWin, Enums.GachaponGames.LuckyBox,
        ];
        Relaunched(game =>
        {
            // Pretends the first opening is done. Each Open adds one, so the six rounds are
            // openings 2 to 7 and the profile ends with Opened at 7.
            App.m_PlayerProfile!._LuckyBox.Opened = 1;
            foreach (Enums.GachaponGames next in expected)
            {
                Open(game);
                Spin(game, next);
                Assert.True(game.Host.Click("MachinePlay"), game.Host.DumpUi());
                // Only the wheel and the gift box need input here. For the other games the loop
                // clicks nothing after MachinePlay and goes on to wait for the claim.
                if (next == Enums.GachaponGames.LuckySpin) SpinTheWheelThrice(game);
                else if (next == Enums.GachaponGames.LuckyBox)
                {
                    Assert.True(game.RunUntil(() => game.Host.Find("Gift0") is { ActiveInHierarchy: true }, 5f));
                    Assert.True(game.Host.Click("Gift0"));
                }
                WaitForClaim(game);
                Claim(game);
            }
            // The scripted second opening's prize, then whatever the other openings drew.
            Assert.True(Balance(Enums.Currency.GOLD_NOTES) >= 50);
        }, profile =>
        {
            Assert.Equal(7, profile._LuckyBox.Opened);
            // LuckyBox was just played from the queue, so it stands last and BalloonPop is next.
            // The scripted openings left no other mark on the order.
            Assert.Equal([Enums.GachaponGames.BalloonPop, Enums.GachaponGames.LuckySpin, Enums.GachaponGames.GrassBelt,
                Enums.GachaponGames.WishingTree, Enums.GachaponGames.ScratchAndWin, Enums.GachaponGames.LuckyBox], profile.gachaQueueOrder);
        });
    }

    /// <summary>
    /// The gachapon must put back the state and the map visibility it found, whichever hub screen
    /// it was opened over.
    /// </summary>
    [Theory]
    [InlineData(false)] // on the map
    [InlineData(true)]  // over the game selector
    public void TheOpeningGrantsNothingUntilItsWinScreen_AndTheHubComesBackToWhatWasOpen(bool selector)
    {
        using var game = Pello.Game.Tests.World.HubMapTests.Named();
        ReferenceHolder registry = ReferenceHolder.Instance!;
        if (selector)
        {
            MapController.Instance!.GotoGameSection(true);
            Assert.True(game.RunUntil(() => registry._GameState == Enums.GameState.GameSelector, 5f), game.Host.DumpUi());
        }
        // On the map the state may still be the start's: the map's own comes back.
        Enums.GameState before = selector ? Enums.GameState.GameSelector : Enums.GameState.DecorationScene;
        int pencils = Balance(Enums.Currency.PENCIL);

        Open(game);
        // Opening the box only brings up the machine. The pencil arrives later, with the win
        // screen.
        Assert.Equal(pencils, Balance(Enums.Currency.PENCIL));
        Spin(game, Enums.GachaponGames.LuckyBox);
        Assert.True(game.Host.Click("MachinePlay"));
        Assert.True(game.RunUntil(() => game.Host.Find("Gift2") is { ActiveInHierarchy: true }, 5f));
        Assert.True(game.Host.Click("Gift2"));
        WaitForClaim(game);
        // The first opening's scripted prize holds one pencil, hence exactly one more than before.
        Assert.Equal(pencils + 1, Balance(Enums.Currency.PENCIL));
        Claim(game);

        Assert.True(game.RunUntil(() => registry._GameState == before, 3f), registry._GameState.ToString());
        // The selector hides the map, so the map must return only when the box was opened from it.
        Assert.Equal(!selector, registry._Map!.ActiveInHierarchy);
    }

    /// <summary>
    /// Here the box fills through a real win and is opened from the level-complete screen, so the
    /// gachapon has to run on top of a word game's scene instead of the hub.
    /// </summary>
    [Fact]
    public void AFullBoxOpenedFromAWonGamesLevelComplete_PlaysOverTheGamesScene()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        // The count is set one short of the cadence, so winning this single board fills the box
        // and brings up the Gachapon button.
        WGK.WordSearch.GameManager board = WordSearchPlayTests.OpenWordSearch(game,
            () => App.m_PlayerProfile!._LuckyBox.Count = HubRegistry.GetLuckyBoxCadence() - 1);
        WordSearchPlayTests.PlayTheGuidedFirstBoard(game, board);
        Assert.True(game.RunUntil(() => game.Host.Find("Gachapon") is { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
        Assert.True(game.Host.Click("Gachapon"));
        // Both conditions matter: the button must be active and the fade canvas gone, so that the
        // next click is not sent during a fade.
        Assert.True(game.RunUntil(() => game.Host.Find("MachineSpin") is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f),
            game.Host.DumpUi());

        // The pointer reaches the machine, the game and the win screen, not the level-complete screen under them.
        Spin(game, Enums.GachaponGames.LuckyBox);
        Assert.True(game.Host.Click("MachinePlay"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("Gift1") is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f));
        Assert.True(game.Host.Click("Gift1"), game.Host.DumpUi());
        WaitForClaim(game);
        Claim(game);
        Assert.Equal(1, Balance(Enums.Currency.PENCIL));

        // Back on the level-complete screen the box was opened from, its way on shown again.
        game.Host.StepSeconds(1.5f);
        SceneObject? screen = ReferenceHolder.Instance!._LevelCompletePopupObj;
        Assert.True(screen is { IsDestroyed: false, ActiveInHierarchy: true }, game.Host.DumpUi());
        // The player must not be stuck after the claim, so an active Next button is required as
        // well as the screen itself.
        Assert.Contains(screen.GetComponentsInChildren<Button>(), b => b.SceneObject.Name == "Next" && b.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Waits first for the controller to have its spin button, because the controller can be found
    /// before that field is set.
    /// </summary>
    private static void SpinTheWheelThrice(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => game.Host.Engine.FindObjectByType<LuckySpinController>() is { spinButton: not null }, 5f));
        LuckySpinController wheel = game.Host.Engine.FindObjectByType<LuckySpinController>()!;
        for (int i = 0; i < 3; i++)
        {
            // The button turning interactable again is the sign that the previous spin is over.
            // Nothing waits after the third click; the caller's WaitForClaim covers that spin.
            Assert.True(game.RunUntil(() => wheel.spinButton!.Interactable && game.Host.Find("FadeCanvas") is null, 4f));
            Assert.True(game.Host.Click("WheelSpin"), game.Host.DumpUi());
        }
    }

    // Plays in a fresh hub, quits, starts the game again from the same folder and checks what it read back.
    private static void Relaunched(Action<HeadlessGame> play, Action<PlayerProfile> check)
    {
        string folder = Directory.CreateTempSubdirectory("pello-gacha-").FullName;
        try
        {
            // The inner block disposes the first game before the second boots, so the two never
            // share the folder at the same time.
            using (var game = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                // The first session creates the named player. The second calls PlayToHub without a
                // name, as the player is already in the folder.
                Assert.True(game.PlayToHubAs("Gacha"));
                game.Host.StepSeconds(1f);
                play(game);
                game.Quit();
            }
            using var again = new HeadlessGame(offline: true, folder: folder).Boot();
            Assert.True(again.PlayToHub());
            // The static profile now belongs to the second game, so these checks see what was
            // loaded, not what the first game held in memory.
            check(App.m_PlayerProfile!);
        }
        finally
        {
            // Runs even when an assertion fails. The second game is disposed on leaving the try
            // block, before this delete.
            HeadlessGame.DeleteFolder(folder);
        }
    }

    private static int Balance(Enums.Currency currency) => EconomyFunctionsLocal.GetCurrency(currency);

    /// <summary>
    /// Skips the wins that would fill the box by setting the count to the cadence, which TryOpen
    /// needs before it accepts.
    /// </summary>
    private static void Open(HeadlessGame game)
    {
        Structs.LuckyBox box = App.m_PlayerProfile!._LuckyBox;
        box.Count = HubRegistry.GetLuckyBoxCadence();
        Assert.True(LuckyBoxRules.TryOpen(box));
        Assert.True(game.RunUntil(() => game.Host.Find("MachineSpin") is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f),
            game.Host.DumpUi());
        // The state is checked only after the fade, when the machine has taken over from the
        // screen beneath.
        Assert.Equal(Enums.GameState.Gachapon, ReferenceHolder.Instance!._GameState);
    }

    /// <summary>
    /// MachinePlay appears once the spin has ended, so Chosen is read only after that wait. A wrong
    /// game fails here, before the test clicks into it.
    /// </summary>
    private static void Spin(HeadlessGame game, Enums.GachaponGames expected)
    {
        Assert.True(game.Host.Click("MachineSpin"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("MachinePlay") is { ActiveInHierarchy: true }, 6f), game.Host.DumpUi());
        Assert.Equal(expected, game.Host.Engine.FindObjectByType<Pello.Gachapon>()!.Chosen);
    }

    /// <summary>
    /// Allows 8 s because the wait can span a whole game's ending as well as the fade to the win
    /// screen.
    /// </summary>
    private static void WaitForClaim(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => game.Host.Find("GachaClaim") is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 8f),
            game.Host.DumpUi());
        Assert.Equal(Enums.GameState.GachaponWin, ReferenceHolder.Instance!._GameState);
        Assert.Null(game.Host.Engine.FindObjectByType<Pello.Gachapon>()); // the machine went, with or without a game screen
    }

    /// <summary>
    /// The screen takes about three seconds to close when coins fly, so 4 s is enough. The extra
    /// second lets the hub come back before the caller checks it or opens the next box.
    /// </summary>
    private static void Claim(HeadlessGame game)
    {
        Assert.True(game.Host.Click("GachaClaim"));
        Assert.True(game.RunUntil(() => game.Host.Engine.FindObjectByType<GachaWin>() is null, 4f));
        game.Host.StepSeconds(1f);
    }
}
