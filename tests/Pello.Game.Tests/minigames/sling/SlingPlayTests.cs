/*
 * Plays frog-sling level 1 to its win in the real scene through SlingRig, with pulls straight
 * down, and then checks what the win leaves behind. Each round needs the frog hanging before it
 * pulls, then waits until the frog is caught again or the level is completed.
 */
using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The frog played by the pointer in the real scene: climbing, winning, dying and starting over.</summary>
public sealed class SlingPlayTests
{
    [Fact]
    public void Level_1_is_won_by_full_straight_pulls_and_the_counter_moves_on()
    {
        using var rig = new SlingRig(level: 1);
        Assert.True(rig.Hanging(), $"start: {rig.Frog.Transform.Position2D} attached {rig.Frog.attached} target {rig.Frog._Target} dead {rig.Frog.dead} active {rig.Frog.SceneObject.ActiveInHierarchy} logs {string.Join("|", rig.Logs.Lines.Take(5))}");
        Assert.Equal(SlingController.TimeScale, rig.Host.Engine.Time.TimeScale);
        var trace = new List<string>();
        // Eight pulls are the ceiling, so a level that is never completed fails below with the
        // trace of targets and frog positions.
        for (int i = 0; i < 8 && !rig.Level.completed; i++)
        {
            trace.Add($"{rig.Frog._Target?.Transform.Position2D} frog {rig.Frog.Transform.Position2D}");
            Assert.True(rig.Hanging(), $"pull {i}: frog at {rig.Frog.Transform.Position2D}, dead {rig.Frog.dead}");
            rig.Pull(5f);
            rig.Host.StepUntil(() => rig.Level.completed || rig.Frog is { attached: true, jump: false } && rig.Frog._Target is not null, 6f);
        }
        Assert.True(rig.Level.completed, string.Join(" ; ", trace) + " end " + rig.Level.endPoint + " segs " + rig.Level.segmentsPerLevel);
        Assert.False(rig.Frog.dead);
        // The rig starts at level 1, so 2 means the win moved the counter by one; the time scale
        // must also drop back from SlingController.TimeScale to 1.
        Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.FrogSling));
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);
        Assert.Equal(1f, rig.Level.GetProgress());
    }
}
