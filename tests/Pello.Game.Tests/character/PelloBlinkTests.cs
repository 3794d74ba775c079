/*
 * Steps a headless host through time to check when PelloBlink squeezes an eye, on which axis, and
 * what switching its object off and on does. Eye builds the host with a single eye in it and
 * returns both; each test disposes of the host it gets.
 */
using System.Numerics;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character;

public sealed class PelloBlinkTests
{
    private static (RuntimeHost Host, PelloBlink Blink) Eye(PelloBlink.Scale axis)
    {
        // Filled in by the scene callback, which has run by the time the host is returned.
        PelloBlink blink = null!;
        var host = new RuntimeHost(scene =>
        {
            var eye = scene.CreateObject("Eye");
            // A resting scale other than 1 shows that the blink returns to the eye's own scale.
            eye.Transform.LocalScale = new Vector2(0.5f, 0.5f);
            blink = eye.AddComponent<PelloBlink>();
            blink._EyeScale = axis;
        });
        return (host, blink);
    }

    [Fact]
    public void The_eye_closes_twice_after_a_second_and_opens_again()
    {
        var (host, blink) = Eye(PelloBlink.Scale.Y);
        using var _ = host;

        host.Host.StepSeconds(0.9f);
        Assert.Equal(0.5f, blink.Transform.LocalScale.Y);
        host.Host.StepSeconds(0.35f); // a quarter second into the blink: closed
        Assert.InRange(blink.Transform.LocalScale.Y, 0.19f, 0.3f);
        Assert.Equal(0.5f, blink.Transform.LocalScale.X);
        // The clock now stands at 2.25 seconds, past the blink that ran from 1 to 2.
        host.Host.StepSeconds(1f); // four halves of a quarter second each are over
        Assert.Equal(0.5f, blink.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void The_z_axis_never_changes_the_scale_but_the_timer_runs()
    {
        var (host, blink) = Eye(PelloBlink.Scale.Z);
        using var _ = host;

        for (int i = 0; i < 12; i++)
        {
            host.Host.StepSeconds(0.5f);
            Assert.Equal(new Vector2(0.5f, 0.5f), blink.Transform.LocalScale);
        }
        Assert.True(blink.IsBlinking);
    }

    [Fact]
    public void Disabling_mid_blink_stops_it_and_enabling_restores_the_eye()
    {
        var (host, blink) = Eye(PelloBlink.Scale.X);
        using var _ = host;
        // A tenth of a second into the first closing, so the eye is partly squeezed.
        host.Host.StepSeconds(1.1f);
        float squeezed = blink.Transform.LocalScale.X;
        Assert.True(squeezed < 0.5f);

        blink.SceneObject.SetActive(false);
        host.Host.StepSeconds(1f);
        Assert.False(blink.IsBlinking);
        Assert.Equal(squeezed, blink.Transform.LocalScale.X); // killed where it was, not completed

        blink.SceneObject.SetActive(true);
        Assert.Equal(0.5f, blink.Transform.LocalScale.X);
        // True before any further time has passed, so IsBlinking tells that the timer runs, not
        // that the eye is shut.
        Assert.True(blink.IsBlinking);
    }
}
