/*
 * Checks the tile-match rules on the real scene through TileMatchRig, which supplies the game, the
 * field and simulated time. Most tests call Play to get past the guide and countdown, set the
 * score or tile pictures directly, then tap tiles or step time. Tests that run long first move the
 * line or the field out of reach, since a tile meeting the line ends the game. Expected speeds and
 * heights follow from fixed rates, so they depend on how many frames or seconds are stepped.
 */
using System.Numerics;
using Pello.BonusGames.TileMatch;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;

namespace Pello.Game.Tests.Minigames.TileMatch;

/// <summary>The game's rules: the countdown, matching three, the speed and the line, and the end.</summary>
public sealed class TileMatchGameTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the screenshot test swaps in a rig with other settings; Dispose then
    /// releases whichever rig is current.
    /// </summary>
    private TileMatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_guide_holds_the_game_its_close_counts_3_2_1_0_and_play_starts_four_seconds_later_taps_count_only_then()
    {
        Controller game = _rig.Game;
        _rig.Host.StepSeconds(3f);
        Assert.False(game._Countdown!.SceneObject.ActiveSelf); // the guide is open: nothing runs
        Tile tile = _rig.Field.grid[0, 0]!;

        _rig.CloseGuide();
        // Starts with the text shown as the guide closes and adds a value only when it differs
        // from the last, so each number appears once however many frames it lasts.
        var seen = new List<string> { game._Countdown.Value };
        double start = _rig.Host.Engine.Time.TotalTimeAsDouble;
        // The 6 second limit ends the loop if play never starts; the tap in each pass shows that
        // no frame of the countdown accepts a selection.
        while (!game.started && _rig.Host.Engine.Time.TotalTimeAsDouble - start < 6)
        {
            tile.SelectTile();
            Assert.False(tile.selected);
            _rig.Host.Step();
            if (seen[^1] != game._Countdown.Value) seen.Add(game._Countdown.Value);
        }
        Assert.Equal(["3", "2", "1", "0"], seen);
        // Compared at one decimal, which leaves room for the frame on which play starts.
        Assert.Equal(4.0, _rig.Host.Engine.Time.TotalTimeAsDouble - start, 1);
        Assert.True(game._Score!.SceneObject.ActiveSelf);
        float moverY = game._Mover!.Transform.Position.Y;
        _rig.Host.StepSeconds(1f);
        // The starting speed is 0.375 units a second, so one second of play lowers the mover by
        // about that much.
        Assert.InRange(moverY - game._Mover.Transform.Position.Y, 0.37f, 0.38f);
        Assert.False(game._Countdown.SceneObject.ActiveSelf); // faded out
        _rig.Tap(tile);
        // The tint fades in over a few frames, so the colour is read after a short wait, while the
        // selection itself is immediate.
        _rig.Host.StepSeconds(0.15f);
        Assert.True(tile.selected);
        Assert.True(Close(Tile.Selected, tile.spriteRenderer!.Color));
        Assert.Equal([tile], game.tilesSelected);
        // A second tap on a selected tile takes it out of the selection at once; only its colour
        // needs time to return to white.
        _rig.Tap(tile);
        Assert.Empty(game.tilesSelected);
        _rig.Host.StepSeconds(0.2f);
        Assert.True(Close(Color.White, tile.spriteRenderer.Color));
    }

    /// <summary>
    /// Kinds 0, 2 and 6 each have a counter of their own. Kinds 1 and 7 score just the same but
    /// must leave all three counters at 0.
    /// </summary>
    [Theory]
    [InlineData(0, StatType.TileMatchCarrots)]
    [InlineData(2, StatType.TileMatchHoneyJars)]
    [InlineData(6, StatType.TileMatchPopsicles)]
    [InlineData(1, null)]
    [InlineData(7, null)]
    public void Three_of_one_kind_anywhere_on_the_field_score_3_and_count_their_picture(int kind, StatType? stat)
    {
        _rig.Play();
        int matches = 0;
        Controller.tilesDestroyed += () => matches++;
        // The cells share no row or column, so a match depends on the picture alone. The third tap
        // settles it: 49 tiles less 3 leaves 46, and the event fires once for the match, not once
        // per tile.
        Tile[] three = _rig.Three(kind, (0, 0), (3, 5), (6, 2));
        foreach (Tile tile in three) _rig.Tap(tile);
        Assert.Equal((3, "3", 1), (_rig.Game.score, _rig.Game._Score!.Value, matches));
        Assert.All(three, t => Assert.True(t.SceneObject.IsDestroyed));
        Assert.Empty(_rig.Game.tilesSelected);
        Assert.Equal(46, _rig.Field.Tiles().Count());
        foreach (StatType counted in new[] { StatType.TileMatchCarrots, StatType.TileMatchHoneyJars, StatType.TileMatchPopsicles })
            Assert.Equal(counted == stat ? 3 : 0, _rig.Profile._GameTracker.GetStatValue(counted));
    }

    [Fact]
    public void A_mismatch_shakes_and_unselects_all_three()
    {
        _rig.Play();
        // Two tiles of kind 0 and one of kind 3, so the third tap makes the mismatch.
        Tile[] three = [.. _rig.Three(0, (0, 0), (1, 1)), .. _rig.Three(3, (2, 2))];
        foreach (Tile tile in three) _rig.Tap(tile);
        Assert.Equal(0, _rig.Game.score);
        Assert.Empty(_rig.Game.tilesSelected);
        Assert.All(three, t => Assert.False(t.selected));
        // The selection is already empty while the shake still runs: at 0.05 seconds each tile is
        // turned by at most 10 degrees, and half a second later it is upright again.
        _rig.Host.StepSeconds(0.05f);
        Assert.All(three, t => Assert.NotEqual(0f, t.Transform.LocalRotation));
        Assert.All(three, t => Assert.InRange(MathF.Abs(t.Transform.LocalRotation), 0f, 10.01f));
        _rig.Host.StepSeconds(0.5f);
        Assert.All(three, t => Assert.Equal(0f, t.Transform.LocalRotation, 3));
        Assert.All(three, t => Assert.True(Close(Color.White, t.spriteRenderer!.Color)));
        Assert.Equal(49, _rig.Field.Tiles().Count());
    }

    /// <summary>
    /// Each frame adds 0.00008. From 0.375 to 0.7 takes 0.325 / 0.00008 = 4062.5, so 4063 frames,
    /// about 67.7 seconds at 60 frames a second. After 67 seconds the speed is near 0.6966; one
    /// second later it has stopped, less than one increment above 0.7.
    /// </summary>
    [Fact]
    public void The_speed_rises_per_frame_from_a_score_of_12_and_reaches_0_7_about_68_seconds_later()
    {
        _rig.Play();
        // Without this the sinking field would reach the line and end the game long before the
        // speed tops out.
        _rig.LineFarBelow();
        _rig.Game.score = 9;
        _rig.Host.StepSeconds(2f);
        Assert.Equal(0.375f, _rig.Game.spd);
        _rig.Game.score = 12;
        _rig.Host.Step(60);
        Assert.Equal(0.375f + 60 * 0.00008f, _rig.Game.spd, 4);
        _rig.Host.StepSeconds(66f);
        Assert.True(_rig.Game.spd < 0.7f, _rig.Game.spd.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _rig.Host.StepSeconds(1f);
        Assert.InRange(_rig.Game.spd, 0.7f, 0.7001f);
        _rig.Host.StepSeconds(5f);
        Assert.InRange(_rig.Game.spd, 0.7f, 0.7001f);
    }

    /// <summary>
    /// The line climbs 0.05 a second: 10 seconds raise it 0.5, from -4.25 to -3.75. The full 1.25
    /// up to -3 needs 25 seconds, so after 30 it must be resting exactly at the limit.
    /// </summary>
    [Fact]
    public void The_line_rises_from_a_score_of_51_and_never_above_minus_3()
    {
        _rig.Play();
        // With the field this high no tile can meet the line, so the game stays alive for the
        // whole climb.
        _rig.Game._Mover!.Transform.Position = new Vector3(0f, 10000f, 0f);
        SceneObject line = _rig.Game._Line!;
        _rig.Game.score = 50;
        _rig.Host.StepSeconds(2f);
        Assert.Equal(-4.25f, line.Transform.Position.Y);
        _rig.Game.score = 51;
        _rig.Host.StepSeconds(10f);
        Assert.Equal(-4.25f + 0.5f, line.Transform.Position.Y, 2);
        _rig.Host.StepSeconds(20f);
        Assert.Equal(-3f, line.Transform.Position.Y);
    }

    [Fact]
    public void A_tile_reaching_the_line_ends_the_game_once_through_the_physics_layer()
    {
        _rig.Play();
        Controller game = _rig.Game;
        // A top-row tile is far from the line and stays selected until the end, which lets the
        // test see the selection being dropped.
        Tile chosen = _rig.Field.grid[6, 6]!;
        _rig.Tap(chosen);
        Assert.True(_rig.Host.StepUntil(() => game.dead, 30f));
        // The game keeps only the sprite renderer of the tile that ended it, so the tile is found
        // by that reference.
        Tile red = _rig.Field.Tiles().Single(t => ReferenceEquals(t.spriteRenderer, game.redTile));
        // A tile's row is its rounded local height, not its grid index: the lowest row sits at -6,
        // and -6 less the start of -6 gives 0.
        Assert.Equal(0, red.row - (int)MathF.Round(_rig.Field.startY)); // a tile of the lowest row
        Assert.True(_rig.Shown("TileMatchLose"));
        Assert.False(game._back!.ActiveSelf);
        Assert.Empty(game.tilesSelected);
        float y = game._Mover!.Transform.Position.Y;
        _rig.Host.StepSeconds(0.25f);
        Assert.NotEqual(Color.White, red.spriteRenderer!.Color); // flashing red
        Assert.True(Close(Color.White, chosen.spriteRenderer!.Color)); // the selection is let go
        Assert.Equal(y, game._Mover.Transform.Position.Y);      // the field stops

        // A second Die with another tile must change nothing; the tile that ended the game stays
        // the red one.
        game.Die(_rig.Field.grid[6, 0]);
        Assert.Same(red.spriteRenderer, game.redTile);
        // Over: taps count no more.
        Tile late = _rig.Field.grid[6, 1]!;
        _rig.Tap(late);
        Assert.False(late.selected);
        Assert.Empty(game.tilesSelected);
        Assert.DoesNotContain(_rig.Logs.Lines, l => l.Contains("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both conditions are needed: 9 fails on score and 12 without sharing fails on the other. 11
    /// is the lowest score that passes.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    [InlineData(11, true, true)]
    public void The_gameplay_screenshot_is_taken_only_above_10_while_the_sharing_moment_is_wanted(int score, bool sharing, bool taken)
    {
        // The first rig must go before the second is built, because its Dispose resets shared
        // static state such as the ad source and the activity service, which the new rig sets for
        // itself.
        _rig.Dispose();
        _rig = new TileMatchRig(sharing: sharing);
        _rig.Play();
        _rig.Game.score = score;
        _rig.Game.Die(null);
        // The picture is written off the main thread: wait for it in real time, a moment where none comes.
        bool saved = _rig.Host.StepUntilReal(() => ScreenshotManager.Instance!.HasScreenshot("gameplay"), taken ? 5f : 0.3f);
        Assert.Equal(taken, saved);
    }

    /// <summary>
    /// Adds up the differences of all four channels and allows less than 0.001 in total, enough for
    /// the rounding a fade leaves.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 1e-3f;
}
