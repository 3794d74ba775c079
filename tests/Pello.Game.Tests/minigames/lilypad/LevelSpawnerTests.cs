/*
 * Checks the level builder from its formulas up to whole columns. The static tuning methods and
 * the weighted draw are compared with fixed numbers; full levels are then built in a rig and their
 * container's children read in the order they were made, which is how the spacing of segments and
 * birds is verified. Building draws from the shared random generator, so a level must come out the
 * same on each build and the generator's earlier state must return when the level is destroyed.
 * Progress is read from the frog's height between the start and end points.
 */
using Games.Lilypad;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.Lilypad;

/// <summary>The lilypad column: its tuning by level, the weighted pad draw, and the layouts it builds.</summary>
public sealed class LevelSpawnerTests
{
    /// <summary>
    /// The decimal columns fit straight lines in the level, held at 20: the gap is 4 + 0.05 ×
    /// level, the least distance 5 + 0.15 × level and the greatest 5 more. Level 10 gives 4.5, 6.5
    /// and 11.5, and level 40 repeats level 20.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 4.05f, 5.15f, 10.15f, 0.12f, 0.135f)]
    [InlineData(10, 17, 4.5f, 6.5f, 11.5f, 0.3f, 0.45f)]
    [InlineData(20, 25, 5f, 8f, 13f, 0.5f, 0.8f)]
    [InlineData(40, 25, 5f, 8f, 13f, 0.5f, 0.8f)]
    public void The_tuning_follows_the_level_up_to_20(int level, int length, float gap, float min, float max, float segment, float moving)
    {
        var spawner = new LevelSpawner();
        Assert.Equal(length, LevelSpawner.GetLevelLength(level));
        Assert.Equal(gap, spawner.VerticalGap(level), 4);
        Assert.Equal(min, LevelSpawner.GetMinDistance(level), 4);
        Assert.Equal(max, LevelSpawner.GetMaxDistance(level), 4);
        Assert.Equal(segment, LevelSpawner.GetSegmentSpawnProbability(level), 4);
        Assert.Equal(moving, LevelSpawner.GetMovingTargetSpawnProbability(level), 4);
        Assert.Equal(moving, LevelSpawner.GetSpecialTargetSpawnProbability(level), 4);
    }

    [Theory]
    [InlineData(4, 0.6f, 0.3f, 0.1f)]
    [InlineData(5, 0.3f, 0.6f, 0.1f)]
    [InlineData(9, 0.3f, 0.6f, 0.1f)]
    [InlineData(10, 0.2f, 0.3f, 0.5f)]
    public void The_pad_weights_change_at_levels_5_and_10(int level, float first, float second, float third) =>
        Assert.Equal([first, second, third], LevelSpawner.GetWeightsBasedOnLevel(level));

    /// <summary>
    /// The running sums are 0.6, 0.9 and 1. A sum must be greater than the draw, so 0.6 itself
    /// already falls to "b" and 0.95 to "c".
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.59f, "a")]
    [InlineData(0.6f, "b")]
    [InlineData(0.95f, "c")]
    [InlineData(1f, "a")] // a draw at the very total: no running sum exceeds it
    public void A_weighted_draw_takes_the_first_running_sum_above_it(float r, string expected) =>
        Assert.Equal(expected, LevelSpawner.Pick(["a", "b", "c"], [0.6f, 0.3f, 0.1f], r));

    /// <summary>
    /// Birds and the finish lie in the same container but do not count toward the level's length.
    /// </summary>
    private static List<SceneObject> Targets(LevelSpawner level) =>
        level._LevelContainer!.Children.Where(c => c.GetComponent<GooseMovement>() is null && c.Name != "FinishSegment").ToList();

    /// <summary>
    /// Writes the column as text so that two builds can be compared. A sliding pad is listed at its
    /// initial position, since it has moved by the time it is read, and birds are left out because
    /// they fly. The invariant format keeps the numbers free of the machine's culture.
    /// </summary>
    private static string Layout(LevelSpawner level) => string.Join(";", level._LevelContainer!.Children
        .Where(c => c.GetComponent<GooseMovement>() is null)
        .Select(c => (c, at: c.GetComponent<PlatformMover>()?.initialPosition ?? c.Transform.Position))
        .Select(p => FormattableString.Invariant($"{p.c.Name}@{p.at.X:F3},{p.at.Y:F3}:{p.c.GetComponent<SpriteRenderer>()?.SpriteKey}{p.c.GetComponent<SpriteRenderer>()?.FlipX}")));

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(33)]
    [InlineData(40)]
    public void A_level_is_the_same_column_every_time_and_keeps_its_rules(int number)
    {
        using var rig = new LilypadRig(number);
        Assert.True(rig.Built());
        LevelSpawner level = rig.Level;
        Assert.Equal(3, level.targets.Length);
        Assert.NotEmpty(level.segments);
        List<SceneObject> targets = Targets(level);
        Assert.Equal(LevelSpawner.GetLevelLength(number), targets.Count);
        Assert.Single(level._LevelContainer!.Children, c => c.Name == "FinishSegment");

        // The ends of the column are fixed: the first target is 10 to either side, the second at
        // -12, and the last in the middle with the plain pad sprite.
        Assert.Contains(targets[0].Transform.Position.X, new[] { -10f, 10f });
        Assert.Equal(-12f, targets[1].Transform.Position.X);
        SceneObject last = targets[^1];
        Assert.Equal(0f, last.Transform.Position.X);
        Assert.Equal(Pad1, last.GetComponent<SpriteRenderer>()?.SpriteKey);
        Assert.Same(last, level.lastTarget);
        Assert.All(targets.Take(8), t => Assert.Equal("Pad", t.Name));

        // Segments: never before the ninth target, and more than 5 targets apart.
        int sinceSegment = 0;
        // The counter holds the targets since the last segment, so another one needs at least 6
        // between. Index 8 is the ninth target.
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].GetComponent<Segment>() is not null)
            {
                Assert.True(i >= 8 && sinceSegment > 5, $"segment at target {i + 1}");
                sinceSegment = 0;
            }
            else sinceSegment++;
        }

        // Birds: only after more than 10 regular pads since the last one, and above height 5.
        int sinceBird = 0;
        SceneObject? previous = null;
        // A bird is placed outside the view, so the height rule is checked on the child made just
        // before it, which must be a regular pad.
        foreach (SceneObject o in level._LevelContainer.Children)
        {
            if (o.GetComponent<GooseMovement>() is not null)
            {
                Assert.True(sinceBird > 10 && previous is { Name: "Pad" } && previous.Transform.Position.Y > 5f);
                sinceBird = 0;
            }
            else if (o.Name == "Pad") sinceBird++;
            previous = o;
        }

        // Continue points: the regular pads and the pads of segments; never the moving or special ones.
        Assert.DoesNotContain(level.regularTemplates, t => t.GetComponent<PlatformMover>() is not null
            || t.GetComponent<PlatformFlipper>() is not null || t.GetComponent<LilypadSinglePlatform>() is not null);
        // The last target is left out: it is named like a regular pad but is no continue point
        // that this rule promises.
        Assert.All(targets.Where(t => t.Name == "Pad" && t != last), t => Assert.Contains(t, level.regularTemplates));

        string before = Layout(level);
        Assert.Equal(0f, level.GetProgress());
        // Rebuilding in the same rig has to repeat the random draws exactly, even though the first
        // build has moved the generator on.
        level.ResetAndStartNewLevel();
        rig.Host.Step();
        Assert.True(level.finishedSpawning);
        Assert.Equal(before, Layout(level));
    }

    [Fact]
    public void A_scene_without_segments_says_so_when_one_is_drawn_and_builds_no_further()
    {
        using var rig = new LilypadRig(20);
        Assert.True(rig.Built());
        LevelSpawner level = rig.Level;
        level.segments = [];
        (Func<SceneObject>? Template, bool IsSegment, bool IsRegular) pick = default;
        // Whether a segment is drawn is random, with a probability of 0.5 at level 20, so the draw
        // is repeated up to 20 times. The count is set to 6 before each try because a segment
        // needs more than 5 targets since the last one.
        for (int i = 0; i < 20 && !pick.IsSegment; i++)
        {
            level.targetsSinceLastSegment = 6;
            pick = level.ChooseTemplate(9, 20);
        }
        Assert.True(pick.IsSegment);
        Assert.Null(pick.Template);
        Assert.True(level.buildStopped);
        Assert.Contains(rig.Logs.Lines, l => l.Contains("no segments to draw from"));
    }

    private const string Pad1 = "art/lilypad/pad1";

    [Fact]
    public void Leaving_the_game_gives_the_generator_back_as_it_was()
    {
        using var rig = new LilypadRig(7);
        Assert.True(rig.Built());
        GameRandom.State before = rig.Level.originalState!.Value;
        // Makes sure that the build really moved the shared generator; without this the final
        // comparison could pass with nothing restored.
        Assert.NotEqual(before, GameRandom.Shared.CurrentState);
        rig.Level.SceneObject.Destroy();
        rig.Host.Step();
        Assert.Equal(before, GameRandom.Shared.CurrentState);
    }

    [Fact]
    public void Progress_climbs_with_the_frog_never_falls_back_and_starts_at_0_after_a_rebuild()
    {
        using var rig = new LilypadRig();
        Assert.True(rig.Built());
        LevelSpawner level = rig.Level;
        Player frog = rig.Frog;
        // Without gravity the frog stays at the height it is given, so the progress depends on
        // that height alone.
        frog._Rigidbody!.GravityScale = 0f;
        float middle = (level.startPoint.Y + level.endPoint.Y) / 2f;
        frog.Transform.Position = frog.Transform.Position with { Y = middle };
        rig.Host.Step();
        float half = level.GetProgress();
        Assert.InRange(half, 0.3f, 0.7f);
        // Back at the start the height alone would give about 0, so an unchanged value shows that
        // the best progress is kept.
        frog.Transform.Position = frog.Transform.Position with { Y = level.startPoint.Y };
        rig.Host.Step();
        Assert.Equal(half, level.GetProgress());
        Assert.Equal(half, level.maxProgress);
        level.ResetAndStartNewLevel();
        Assert.Equal(0f, level.maxProgress);
        Assert.Equal(0f, level.GetProgress());
    }
}
