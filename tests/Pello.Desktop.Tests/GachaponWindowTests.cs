/*
 * Plays the lucky box in a real window by clicking scene objects by name and stepping the host
 * until the next control shows. Every path runs from the machine's spin to the chosen capsule's
 * play button, then the game, then the claim on the win screen. OpenTheMachine gets there from the
 * hub with a chosen number of earlier openings, while the won-level test fills the box by winning.
 * DrawFrames is off during the long waits and goes on, with some steps after it, before a
 * screenshot is taken.
 */
using Pello.GachaponGame.LuckySpin;
using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>
/// The second lucky-box opening played with the mouse: the machine with the chosen capsule and its game's name, the
/// lucky spin after its three spins, and the win screen, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GachaponWindowTests
{
    private readonly XvfbDisplay _display;

    public GachaponWindowTests(XvfbDisplay display) => _display = display;

    /// <summary>
    /// The shape label goes into each screenshot's path, so the three runs don't overwrite each
    /// other's pictures. The widest, 1440x600, is 2.4 to 1, or 12:5.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    [InlineData(1440, 600, "12x5")]
    public void The_machine_the_wheel_and_the_win_screen(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        // Filled in by the callback just before the box opens, so the closing comparison measures
        // only what this opening pays.
        int clover = 0, pencils = 0;
        OpenTheMachine(play, opened: 1, () =>
            (clover, pencils) = (EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER), EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL)));
        play.Host.StepSeconds(3.2f); // the lid is on
        play.DrawFrames = true;
        play.Host.Step(2);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "machine", shape)));

        Assert.True(play.Host.Click("MachineSpin"));
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => Shown(play, "MachinePlay"), 6f), play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.StepSeconds(0.4f);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "chosen", shape)));
        Gachapon machine = play.Host.Engine.FindObjectByType<Gachapon>()!;
        // With one earlier opening the machine must choose the lucky spin, and the wheel steps
        // below depend on it.
        Assert.Equal(Enums.GachaponGames.LuckySpin, machine.Chosen);
        ScreenBox screen = ScreenBox.World(machine.SceneObject);
        // The title is measured by its parent, which holds it, and half a unit of overhang is
        // tolerated.
        foreach (SceneObject part in new[] { machine.title!.SceneObject.Parent!, machine.play!.SceneObject, machine.ChosenBall!.SceneObject })
            Assert.True(ScreenBox.World(part).Within(screen, 0.5f), part.Name + " leaves the screen");
        // Strictly above zero: the title and the play button need a gap between them, and touching
        // edges fail.
        Assert.True(ScreenBox.Apart(ScreenBox.World(machine.title.SceneObject.Parent!), ScreenBox.World(machine.play.SceneObject)) > 0);

        Assert.True(play.Host.Click("MachinePlay"));
        play.DrawFrames = false;
        // The button can be found while the opening fade is still up, so both conditions are
        // awaited before going on.
        Assert.True(play.Host.StepUntil(() => Shown(play, "WheelSpin") && play.Host.Find("FadeCanvas") is null, 5f), play.Host.DumpUi());
        LuckySpinController wheel = play.Host.Engine.FindObjectByType<LuckySpinController>()!;
        play.Host.StepSeconds(0.5f); // the screen has laid its prizes out
        // Each round waits for the button to accept a click, then checks that spinCount rose, from
        // 0 to 1 in the first round and from 2 to 3 in the last. That proves the click was taken
        // before the 2.1 seconds for the wheel's turn are spent.
        for (int spin = 0; spin < 3; spin++)
        {
            Assert.True(play.Host.StepUntil(() => wheel.spinButton!.Interactable, 4f));
            Assert.True(play.Host.Click("WheelSpin"));
            Assert.True(play.Host.StepUntil(() => wheel.spinCount == spin + 1, 1f), "spin " + (spin + 1) + " did not start");
            play.Host.StepSeconds(2.1f);
        }
        play.DrawFrames = true;
        play.Host.Step(2);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "luckyspin", shape)));

        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => Shown(play, "GachaClaim") && play.Host.Find("FadeCanvas") is null, 6f), play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "win", shape)));
        Assert.True(play.Host.Click("GachaClaim"));
        play.Host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "claim", shape)));
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<GachaWin>() is null, 4f));
        // Read once the win screen has gone. Starting from 3 pencils and 100 clovers, the player
        // must hold 4 and 150.
        Assert.Equal((pencils + 1, clover + 50), (EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL),
            EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)));
    }

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_first_openings_gifts_and_the_opened_one(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        // No earlier openings leads to the gifts game. This test stops at the claim button without
        // collecting, so it needs no balances.
        OpenTheMachine(play, opened: 0, null);
        SpinAndPlay(play, "Gift1");
        play.Host.StepSeconds(0.3f);
        play.DrawFrames = true;
        play.Host.Step(2);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "gifts", shape)));
        Assert.True(play.Host.Click("Gift1"));
        play.Host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "gift-opened", shape)));
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => Shown(play, "GachaClaim"), 6f), play.Host.DumpUi());
    }

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    [InlineData(1440, 600, "12x5")]
    public void A_won_levels_full_box_plays_over_the_games_scene_and_returns_to_its_screen(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        SceneObject board = TestWordGame.PlayToGame(play);
        // One short of full, so the win that follows fills the box: with a cadence of 5 the count
        // would be set to 4. It has to be posted before Win.
        play.Host.Engine.MainThread.Post(() => App.m_PlayerProfile!._LuckyBox.Count = HubRegistry.GetLuckyBoxCadence() - 1);
        TestWordGame.Win(play, board);
        Assert.True(play.Host.StepUntil(() => Shown(play, "Gachapon"), 12f), play.Host.DumpUi());
        Assert.True(play.Host.Click("Gachapon"));
        Assert.True(play.Host.StepUntil(() => Shown(play, "MachineSpin") && play.Host.Find("FadeCanvas") is null, 5f), play.Host.DumpUi());
        // PlayTheFirstBoxAndClaim expects a machine that is open and still, so its entrance is
        // stepped through first.
        play.Host.StepSeconds(3.2f);
        play.DrawFrames = true;
        play.Host.Step(2);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "over-level", shape)));
        play.DrawFrames = false;
        PlayTheFirstBoxAndClaim(play);
        play.DrawFrames = true;
        play.Host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shots.Path("gachapon", "back-to-level", shape)));
        // The result screen must still exist with its Next button showing, which proves the
        // machine played over the level and did not replace it.
        Assert.NotNull(TestWordGame.Screen(play));
        Assert.True(Shown(play, "Next"), play.Host.DumpUi());
    }

    // A returning player at the hub whose full box, opened so many times before, opens the machine now.
    private static void OpenTheMachine(PlayWindow play, int opened, Action? before)
    {
        play.ReturningToHub("Mira");
        play.DrawFrames = false;
        play.Host.StepSeconds(1f);
        // The callback runs ahead of any change to the box, so it sees the balances from before
        // the opening. A count equal to the cadence makes the box full.
        play.Host.Engine.MainThread.Post(() =>
        {
            before?.Invoke();
            Structs.LuckyBox box = App.m_PlayerProfile!._LuckyBox;
            (box.Count, box.Opened) = (HubRegistry.GetLuckyBoxCadence(), opened);
            LuckyBoxRules.TryOpen(box);
        });
        // TryOpen's outcome isn't looked at above; the machine's spin button appearing is the
        // proof that the box opened.
        Assert.True(play.Host.StepUntil(() => Shown(play, "MachineSpin") && play.Host.Find("FadeCanvas") is null, 5f), play.Host.DumpUi());
    }

    /// <summary>A first box's machine, open and still: its spin, its lucky-box game's first gift and the claim, until
    /// the win screen has gone.</summary>
    internal static void PlayTheFirstBoxAndClaim(PlayWindow play)
    {
        SpinAndPlay(play, "Gift0");
        // The gifts grow in as the game opens; a tap lands once they stand still.
        play.Host.StepSeconds(1f);
        Assert.True(play.Host.Click("Gift0"));
        Assert.True(play.Host.StepUntil(() => Shown(play, "GachaClaim") && play.Host.Find("FadeCanvas") is null, 6f), play.Host.DumpUi());
        Assert.True(play.Host.Click("GachaClaim"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<GachaWin>() is null, 4f));
    }

    // The spin, the chosen capsule's play button, and the game's screen up to its control.
    private static void SpinAndPlay(PlayWindow play, string control)
    {
        Assert.True(play.Host.Click("MachineSpin"));
        Assert.True(play.Host.StepUntil(() => Shown(play, "MachinePlay"), 6f), play.Host.DumpUi());
        Assert.True(play.Host.Click("MachinePlay"));
        Assert.True(play.Host.StepUntil(() => Shown(play, control) && play.Host.Find("FadeCanvas") is null, 5f), play.Host.DumpUi());
    }

    /// <summary>
    /// False for an object that is missing as well as for one that is inactive, so it can be polled
    /// before the screen exists.
    /// </summary>
    private static bool Shown(PlayWindow play, string name) => play.Host.Find(name) is { ActiveInHierarchy: true };
}
