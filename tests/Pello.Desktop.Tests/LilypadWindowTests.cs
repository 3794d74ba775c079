/*
 * Plays the frog game with simulated mouse input, from the selector's card to a win or a loss.
 * OpenTheGame gets into a built level, and Steer then steps the host while moving the pointer to
 * wherever Aim says the frog should go. The pointer has to be pressed before steering starts and
 * stays down until the run is over. Drawing is switched on around the screenshots and off for the
 * long stretches between them.
 */
using System.Numerics;
using Games.Lilypad;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Physics;

namespace Pello.Desktop.Tests;

/// <summary>
/// Lilypad jump played with the mouse in a window, at three shapes: the first pads with the hint, the climb, a stomp
/// on a ladybug, the barrel's shot and the won level's result screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LilypadWindowTests
{
    // Level 6 has a ladybug's pad among its first segments.
    private const int Level = 6;

    private readonly XvfbDisplay _display;

    public LilypadWindowTests(XvfbDisplay display) => _display = display;

    /// <summary>
    /// Where the hand steers: the next pad up, or the barrel; past a live ladybug on it while below the bug (touching
    /// it kills), onto its back once above it.
    /// </summary>
    private static float Aim(HeadlessHost host, Player frog)
    {
        // The search for the next pad starts at the last touched target while that is alive,
        // otherwise three units below the frog, so a pad slightly beneath it can still be chosen.
        float from = frog.lastTargetTouched is { IsAlive: true } last ? last.Transform.Position.Y : frog.Transform.Position.Y - 3f;
        // Picks the lowest enabled pad or finish more than one unit above the start height. With a
        // start of 10 and pads at 10.5, 14 and 18, the limit is 11 and the pad at 14 wins.
        SceneObject? next = host.FindAll<Collider2D>()
            .Where(c => c.Enabled && c.SceneObject.ActiveInHierarchy && c.SceneObject.Tag is "Platform" or "Finish" && c.Transform.Position.Y > from + 1f)
            .OrderBy(c => c.Transform.Position.Y).Select(c => c.SceneObject).FirstOrDefault();
        // With nothing left above, the aim is the frog's own position, which asks for no sideways
        // movement.
        if (next is null) return frog.Transform.Position.X;
        if (next.GetComponentInChildren<LadybugController>() is not { dead: false } bug) return next.Transform.Position.X;
        float x = bug.Transform.Position.X;
        // Below the bug the aim is 4.5 units to the side of it on which the pad's centre lies: a
        // bug at 2 on a pad at 0 gives -2.5, and a bug at -1 gives 3.5. Once the frog is more than
        // 2.5 units above the bug, it aims straight at its back.
        return frog.Transform.Position.Y > bug.Transform.Position.Y + 2.5f ? x : x + (x < next.Transform.Position.X ? 4.5f : -4.5f);
    }

    /// <summary>
    /// Steers until the condition holds or the time runs out, counting 60 steps to a second, so 30
    /// seconds allows 1800 steps. The condition is tested before each step and once more at the
    /// end, so success on the last step still counts.
    /// </summary>
    private static bool Steer(HeadlessHost host, Player frog, Func<bool> until, float seconds)
    {
        Camera camera = host.Engine.MainCamera!;
        for (int i = 0; i < seconds * 60f && !until(); i++)
        {
            // The aim is recomputed and converted to screen coordinates on each step because the
            // frog and the camera's view can move. Only the horizontal aim differs from the frog's
            // position.
            host.PointerMove(camera.WorldToScreen(new Vector2(Aim(host, frog), frog.Transform.Position.Y)));
            host.Step();
        }
        return until();
    }

    // From the main interface, drawing nothing: the selector's card, then the level built and the fade gone.
    private static void OpenTheGame(PlayWindow play)
    {
        HeadlessHost host = play.Host;
        play.DrawFrames = false;
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("LilypadJumpPlay") is { ActiveInHierarchy: true } && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        Assert.True(host.Click("LilypadJumpPlay"));
        // The level must have finished spawning before a test looks up the frog or the pads, and
        // the fade may be either absent or inactive.
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<LevelSpawner>() is { finishedSpawning: true }
            && host.Find("Transition/Fade") is null or { ActiveInHierarchy: false }, 10f), host.DumpUi());
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1440, 600)]
    public void A_player_steers_the_frog_up_stomps_a_ladybug_and_is_shot_to_the_win_with_the_mouse(int width, int height)
    {
        string Shot(string moment) => Shots.Path("lilypad", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height, startUtc: new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Froggy42");
        // The level is set before the card is clicked, so that it is in place when the game builds
        // its pads.
        GameLevelController.SetLevel(Enums.MainGames.LilypadJump, Level);
        OpenTheGame(play);
        Player frog = host.Engine.FindObjectByType<Player>()!;
        LevelSpawner level = host.Engine.FindObjectByType<LevelSpawner>()!;
        host.StepSeconds(0.7f);
        play.DrawFrames = true;
        host.Step();
        Assert.True(play.Screenshot(Shot("start")));
        play.DrawFrames = false;
        // The level header sits in the middle of the top, badges and all on screen.
        var screen = new Vector2(width, height);
        // A function rather than a stored box, because the header is measured again after the
        // finish has moved it.
        ScreenBox Header() => ScreenBox.Around(new[] { "CurrentLevelBadge", "NextLevelBadge" }
            .SelectMany(n => new[] { ScreenBox.Of(host.Find(n)!).Min, ScreenBox.Of(host.Find(n)!).Max }));
        ScreenBox header = Header();
        Assert.True(header.OnScreenOf(screen), $"header at {header}");
        // The centre may be two pixels off: at a width of 1280 it must lie between 638 and 642.
        Assert.InRange((header.Min.X + header.Max.X) / 2f, width / 2f - 2f, width / 2f + 2f);

        // The press lands on the frog and gets a step of its own before any movement, and it is
        // held through all three steering phases.
        host.PointerDown(host.Engine.MainCamera!.WorldToScreen(frog.Transform.Position2D));
        host.Step();
        // IndexOf gives -1 for a target that is not a regular pad, so only the fifth pad or a
        // later one passes. The upward speed makes sure the frog is rising in the screenshot.
        Assert.True(Steer(host, frog, () => level.regularTemplates.IndexOf(frog.lastTargetTouched!) >= 4 && frog._Rigidbody!.Velocity.Y > 6f, 30f), $"frog at {frog.Transform.Position}, dead {frog.dead}");
        play.DrawFrames = true;
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("climb")));
        play.DrawFrames = false;

        LadybugController bug = host.Engine.FindObjectByType<LadybugController>()!;
        // Stopping on either death avoids waiting out the full time, and the next assertion then
        // tells a stomp from a lost frog.
        Assert.True(Steer(host, frog, () => bug.dead || frog.dead, 30f), $"frog at {frog.Transform.Position}, bug at {bug.Transform.Position}");
        Assert.False(frog.dead);
        play.DrawFrames = true;
        host.StepSeconds(0.15f);
        Assert.True(play.Screenshot(Shot("stomp")));
        play.DrawFrames = false;

        Assert.True(Steer(host, frog, () => frog.completed || frog.dead, 60f), $"frog at {frog.Transform.Position}");
        Assert.True(frog.completed);
        host.PointerUp();
        play.DrawFrames = true;
        host.StepSeconds(1.6f);
        Assert.True(frog._Victory[2]!.ActiveSelf);
        Assert.True(play.Screenshot(Shot("barrel")));
        // The finish slid the header out of view to the left.
        Assert.True(Header().Max.X < 0f, $"header at {Header()}");
        play.DrawFrames = false;
        // The result screen is awaited by stepping without drawing, and drawing resumes only for
        // the final picture.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 20f), host.DumpUi());
        host.StepSeconds(1.5f);
        play.DrawFrames = true;
        host.Step();
        Assert.True(play.Screenshot(Shot("won")));
    }

    [WindowFact]
    public void The_first_level_shows_the_drag_hint_and_a_fall_into_the_water_brings_the_popup()
    {
        string Shot(string moment) => Shots.Path("lilypad", moment, "1280x720");
        using var play = new PlayWindow(_display, startUtc: new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Froggy42");
        // No level is set here, so the game opens at the level the returning player's profile
        // already has.
        OpenTheGame(play);
        Player frog = host.Engine.FindObjectByType<Player>()!;
        host.StepSeconds(1.2f);
        play.DrawFrames = true;
        host.Step();
        Assert.True(host.Find("LilypadHint") is { ActiveInHierarchy: true });
        Assert.True(play.Screenshot(Shot("hint")));
        play.DrawFrames = false;

        // Steered off the starting pad, past every pad: into the water.
        Camera camera = host.Engine.MainCamera!;
        host.PointerDown(camera.WorldToScreen(frog.Transform.Position2D));
        host.Step();
        // One move is enough, since the pointer then stays at the far right while the host steps
        // until the frog dies.
        host.PointerMove(camera.WorldToScreen(new Vector2(26f, frog.Transform.Position.Y)));
        Assert.True(host.StepUntil(() => frog.dead, 10f), $"frog at {frog.Transform.Position}");
        host.PointerUp();
        Assert.True(host.StepUntil(() => host.Find("SlingLose") is { ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(0.6f);
        play.DrawFrames = true;
        host.Step();
        Assert.True(play.Screenshot(Shot("lose")));
    }
}
