/*
 * Checks the sling level generator in two ways: the static level-to-count and level-to-difficulty
 * rules are called directly, and whole levels are built through a SlingRig and then inspected.
 * Layout turns a built level into a list of name, mirror and visibility, which the layout tests
 * compare. A before callback swaps the templates ahead of the build to force the fallback paths.
 * The last two tests cover the shared random state and the progress value.
 */
using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using D = Games.Sling.SegmentManager.SegmentDifficulty;
using T = Games.Sling.SegmentManager.SegmentType;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The level generator: how many segments, how hard, the same layout for the same level, and its fallbacks.</summary>
public sealed class SegmentManagerTests
{
    /// <summary>
    /// The cases sit on both edges of each band, so a boundary that moves by one level fails: level
    /// 4 still gives 3 segments and level 5 gives 4. Level 99 shows that the count stays at 10 past
    /// level 30.
    /// </summary>
    [Theory]
    [InlineData(1, 3)] [InlineData(4, 3)] [InlineData(5, 4)] [InlineData(8, 4)] [InlineData(9, 5)] [InlineData(12, 5)]
    [InlineData(13, 6)] [InlineData(17, 6)] [InlineData(18, 7)] [InlineData(21, 7)] [InlineData(22, 8)] [InlineData(25, 8)]
    [InlineData(26, 9)] [InlineData(29, 9)] [InlineData(30, 10)] [InlineData(99, 10)]
    public void Segment_counts_grow_from_3_to_10_by_level_30(int level, int segments) =>
        Assert.Equal(segments, SegmentManager.SegmentsFor(level));

    [Theory]
    [InlineData(1, D.Easy)] [InlineData(2, D.Easy)] [InlineData(3, D.Medium)] [InlineData(7, D.Medium)] [InlineData(8, D.Hard)]
    [InlineData(14, D.Hard)] [InlineData(15, D.VeryHard)] [InlineData(24, D.VeryHard)] [InlineData(25, D.Expert)] [InlineData(60, D.Expert)]
    public void The_hardest_allowed_difficulty_follows_the_level(int level, D hardest) => Assert.Equal(hardest, SegmentManager.MaxDifficultyFor(level));

    /// <summary>
    /// The finish is a child of the same parent, so it is filtered out by name to leave only
    /// segments, in child order. The sign of the X scale tells whether a segment is mirrored.
    /// </summary>
    private static List<(string Name, float Mirror, bool Shown)> Layout(SlingRig rig) => rig.Level.levelParent!.Children
        .Where(c => c.Name != "Finish")
        .Select(c => (c.Name, c.Transform.LocalScale.X, c.ActiveSelf)).ToList();

    [Fact]
    public void Level_1_builds_three_easy_segments_all_shown_with_the_finish_on_top_and_the_hint()
    {
        using var rig = new SlingRig(level: 1);
        var layout = Layout(rig);
        Assert.Equal(3, layout.Count);
        Assert.All(layout, s => Assert.Contains(s.Name, new[] { "JustTarget", "Bounce" }));
        Assert.All(layout, s => Assert.True(s.Shown));
        Assert.Equal("Finish", rig.Level.levelParent!.Children[^1].Name);
        // The end point lies three and a half segment heights above y = 11: three stacked
        // segments, then half a height more.
        Assert.Equal(new Vector3(0f, 11f + 3 * SlingSegments.Height + SlingSegments.Height / 2f, 0f), rig.Level.endPoint);
        Assert.True(rig.Host.Find("SlingHint") is { ActiveSelf: true });
        // Two Easy templates cannot fill three picks without repeating one: the variety rule gives way, once.
        Assert.Single(rig.Logs.Warnings, l => l.Contains(SegmentManager.CompromiseWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_level_always_yields_the_same_picks_and_mirrors_and_a_rebuild_repeats_them()
    {
        // The lists are declared outside the rigs so that they outlive them. Their tuples compare
        // by value, so Assert.Equal checks name, mirror and visibility segment by segment.
        List<(string, float, bool)> first, again;
        using (var rig = new SlingRig(level: 22))
        {
            first = Layout(rig);
            Assert.Equal(8, first.Count);
            // Of the 8 segments built, 3 are active at the start, so visibility is part of what
            // the rebuild must repeat.
            Assert.Equal(3, first.Count(s => s.Item3));
            rig.Level.ResetAndStartNewLevel();
            rig.Host.Step();
            Assert.Equal(first, Layout(rig));
        }
        using (var rig = new SlingRig(level: 22)) again = Layout(rig);
        Assert.Equal(first, again);
        // Both signs must occur, otherwise the mirror comparison above would also hold for a
        // generator that never varied it.
        Assert.Contains(first, s => s.Item2 < 0f);
        Assert.Contains(first, s => s.Item2 > 0f);
        for (int i = 1; i < first.Count; i++) Assert.NotEqual(first[i - 1].Item1, first[i].Item1);
    }

    [Fact]
    public void With_one_allowed_template_every_later_pick_falls_back_and_says_so()
    {
        // At level 9 the last template is not picked, so the first has to fill all five places.
        // The first pick is free and the other four each repeat it, hence four warnings.
        using var rig = new SlingRig(level: 9, before: m => m.segmentTemplates = [SlingSegments.Templates()[0], SlingSegments.Templates()[^1]]);
        Assert.Equal(5, Layout(rig).Count(s => s.Name == "JustTarget"));
        Assert.Equal(4, rig.Logs.Warnings.Count(l => l.Contains(SegmentManager.CompromiseWarning, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_with_no_allowed_template_stops_its_build_and_logs_it_and_the_content_has_an_easy_template()
    {
        // The real content is checked first, because the build below fails only through its
        // replaced list, which holds no template allowed at level 1.
        Assert.Contains(SlingSegments.Templates(), t => t.Difficulty == D.Easy);
        using var rig = new SlingRig(level: 1, before: m => m.segmentTemplates = [SlingSegments.Templates()[^1]]);
        Assert.True(rig.Level.buildStopped);
        Assert.Empty(rig.Level.levelParent!.Children);
        Assert.Contains(rig.Logs.Lines, l => l.Contains("No segment template is allowed", StringComparison.Ordinal));
        // The lose popup's back step is still there for the player.
        Assert.NotNull(rig.Host.Find("SlingLose", includeInactive: true));
    }

    [Fact]
    public void Leaving_the_scene_puts_back_the_random_state_saved_at_the_latest_level_start()
    {
        using var rig = new SlingRig(level: 3);
        GameRandom.State saved = rig.Level.originalState!.Value;
        // The build has moved the generator on from the saved state. Without this check, the final
        // assertion would pass even if nothing were restored.
        Assert.NotEqual(saved, GameRandom.Shared.CurrentState);
        rig.Level.SceneObject.Destroy();
        rig.Host.Step();
        Assert.Equal(saved, GameRandom.Shared.CurrentState);
    }

    [Fact]
    public void Progress_holds_while_hanging_keeps_its_best_and_shows_1_once_completed()
    {
        using var rig = new SlingRig(level: 1);
        Assert.True(rig.Hanging());
        rig.Frog.attached = false;
        rig.Frog.Transform.Position = new Vector3(0f, 31f, 0f);
        rig.Host.Step();
        Assert.InRange(rig.Level.GetMaxProgress(), 0.5f, 0.63f);
        // Hanging again at y = 0, far below the height just reached, must not lower the best
        // value, so the same range is expected twice.
        rig.Frog.attached = true;
        rig.Frog.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Host.Step();
        Assert.InRange(rig.Level.GetMaxProgress(), 0.5f, 0.63f);
        // The frog is still at the bottom here, so the exact 1 comes from completion and not from
        // its height.
        rig.Level.SetCompleted();
        rig.Host.Step();
        Assert.Equal(1f, rig.Level.GetProgress());
    }
}
