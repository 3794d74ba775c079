/*
 * Steers a real frog up the built lilypad level until it completes the level or dies, and puts its
 * position and last pad into the assertion messages so that a stuck run can be placed.
 */
using System.Numerics;
using Games.Lilypad;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.Lilypad;

public sealed class LilypadPlayTests
{
    [Fact]
    public void Smoke()
    {
        using var rig = new LilypadRig();
        Assert.True(rig.Built());
        var steer = new Steering(rig.Host, rig.Frog);
        // The limit is counted in steering steps, 60 to a second, so 90 allows 5400.
        bool won = steer.Until(() => rig.Frog.completed || rig.Frog.dead, 90f);
        Assert.True(won, $"frog at {rig.Frog.Transform.Position} last {rig.Frog.lastTargetTouched?.Name} {rig.Frog.lastTargetTouched?.Transform.Position}");
        Assert.Fail($"t={rig.Host.Engine.Time.TotalTime} end {rig.Level.endPoint} pads {rig.Level.regularTemplates.Count} frog {rig.Frog.Transform.Position} completed {rig.Frog.completed}");
        Assert.True(rig.Frog.completed, $"dead at {rig.Frog.Transform.Position} last {rig.Frog.lastTargetTouched?.Name} {rig.Frog.lastTargetTouched?.Transform.Position}");
    }
}
