/*
 * Tests the capsule machine by itself, on a canvas in a toolkit scene: how it is filled, which
 * game a spin picks, and how the pick moves the queue kept in the profile. Machine registers the
 * ball template, builds the machine and steps two frames, after which its ten balls exist. A test
 * must set up the profile, and the random seed if it wants one, before calling it. Spins start
 * through ShakeAllBalls directly, without the button.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;
using static Enums.GachaponGames;

namespace Pello.Game.Tests.Rewards.Gachapon;

public class GachaponMachineTests
{
    /// <summary>
    /// Six capsules cover the catalog in its own order and four more make up the ten, so every game
    /// is present whatever the draw.
    /// </summary>
    [Fact]
    public void TheMachineHoldsTenCapsules_TheSixGamesFirstInListOrder_EachWithItsHueAndTilt()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile();
        // Seeded before the machine is built, because filling it draws random values; the run is
        // then repeatable.
        GameRandom.Shared = new GameRandom(12);
        Pello.Gachapon machine = Machine(host);

        Assert.Equal(10, machine.balls.Count);
        GachaponBall[] balls = machine.balls.Select(b => b.GetComponent<GachaponBall>()!).ToArray();
        Assert.Equal(GachaponCatalog.Default.Select(g => g.Type), balls.Take(6).Select(b => b.Game!.Type));
        Assert.All(balls, b => Assert.InRange(b.Hue, 0f, 360f));
        Assert.All(balls, b => Assert.InRange(b.Transform.LocalRotation, -45f, 45f));
        Assert.All(balls, b => Assert.Equal(b._Icon!.Sprite, b.Game!.Icon!.Key));
        // Ten distinct positions mean that no two capsules lie exactly on top of each other.
        Assert.Equal(10, balls.Select(b => b.GetComponent<RectTransform>()!.AnchoredPosition).Distinct().Count());
        // The top starts hidden and has to be showing 3.1 s later.
        Assert.False(machine.top!.SceneObject.ActiveSelf);
        host.Host.StepSeconds(3.1f);
        Assert.True(machine.top.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At opening 7 the empty queue is built, LuckyBox is played and goes to the back. At 8 the
    /// stored head, BalloonPop, does the same. At 9 the list starts with a name that is no game;
    /// LuckyBox is played and ends behind GrassBelt. At 3 the script decides and the queue stays
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(7, new string[0], Enums.GachaponGames.LuckyBox, new[] { BalloonPop, LuckySpin, GrassBelt, WishingTree, ScratchAndWin, Enums.GachaponGames.LuckyBox })]
    [InlineData(8, new[] { "BalloonPop", "LuckySpin", "GrassBelt", "WishingTree", "ScratchAndWin", "LuckyBox" }, BalloonPop,
        new[] { LuckySpin, GrassBelt, WishingTree, ScratchAndWin, Enums.GachaponGames.LuckyBox, BalloonPop })]
    [InlineData(9, new[] { "LuckyDip", "GrassBelt" }, Enums.GachaponGames.LuckyBox, new[] { GrassBelt, Enums.GachaponGames.LuckyBox })]
    [InlineData(3, new[] { "GrassBelt" }, BalloonPop, new[] { GrassBelt })] // scripted: the stored queue waits
    public void ASpin_PlaysTheOpeningsGame_AndStepsTheStoredQueueOnceTheScriptIsOver(int opened, string[] stored, Enums.GachaponGames played,
        Enums.GachaponGames[] after)
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile._LuckyBox.Opened = opened;
        profile.gachaQueueOrder = Enums.ReadNameList<Enums.GachaponGames>(stored);
        Pello.Gachapon machine = Machine(host);

        machine.ShakeAllBalls();
        // Five seconds cover the whole spin, up to the opened capsule and the play button.
        host.Host.StepSeconds(5f);

        Assert.Equal(played, machine.Chosen);
        Assert.Equal(after, profile.gachaQueueOrder);
        var spins = host.Scope.Backend.Events.Where(e => e.Name == "spin_gachapon").ToList();
        // One spin must report exactly one event, carrying the game that was played.
        Assert.Equal(played.ToString(), (string)Assert.Single(spins).Parameters["gachagame"]!);
        // The chosen game's capsule came forward, opened and shows the game's name; play is offered.
        Assert.Equal(played, machine.ChosenBall!.Game!.Type);
        // The key is the game's name in lower case after a prefix, so LuckyBox gives
        // gacha_game_luckybox.
        Assert.Equal("gacha_game_" + played.ToString().ToLowerInvariant(), machine.title!.GetComponent<LocalizedText>()?.key);
        Assert.True(machine.ChosenBall.SceneObject.GetChild(4).ActiveSelf);
        Assert.True(machine.play!.SceneObject.ActiveSelf);
        Assert.False(machine.spin!.SceneObject.ActiveSelf);
        Assert.NotNull(machine.ChosenBall.GetComponent<GentleGiftboxMovement>());
        Assert.InRange(machine.ChosenBall.Transform.LocalScale.X, 1.99f, 2.06f);
    }

    /// <summary>
    /// The ball template must be registered before the frames are stepped, since the machine makes
    /// its capsules from it.
    /// </summary>
    private static Pello.Gachapon Machine(ToolkitHost host)
    {
        host.Engine.Templates.Register(GachaponTemplates.BallKey, GachaponTemplates.BuildBall);
        Canvas canvas = Ui.CreateCanvas(host.Scene, "Canvas", 0, 0.5f);
        SceneObject machine = GachaponTemplates.BuildMachine();
        machine.SetParent(canvas.SceneObject, false);
        host.Host.Step(2);
        return machine.GetComponent<Pello.Gachapon>()!;
    }
}
