/*
 * Checks a sprite that is dragged with the pointer, held inside limits and reports reaching the
 * bottom one. Mochi sets up a camera and a 1 × 2 sprite and runs a frame, and Screen turns world
 * positions into the pixels the host expects as pointer input. Tests that call Mochi dispose of
 * the host it returns.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Toolkit.Skeletal;

public class SpriteFollowMouseTests
{
    // A camera of half height 5 on 1920 × 1080: 108 pixels per unit, the world's origin at the screen's centre.
    private static Vector2 Screen(float x, float y) => new(960 + x * 108, 540 - y * 108);

    private static (ToolkitHost Host, SpriteFollowMouse Follow) Mochi(Action<SpriteFollowMouse>? setup = null)
    {
        var host = new ToolkitHost();
        host.Add<Camera>("Main Camera", c => c.OrthographicSize = 5f);
        var follow = host.Add<SpriteFollowMouse>("Mochi", f =>
        {
            f.SceneObject.AddComponent<SpriteRenderer>().Size = new Vector2(1, 2);
            // The caller's setup runs before the component wakes, so limits changed here are the
            // ones it starts with.
            setup?.Invoke(f);
        });
        host.Host.Step();
        return (host, follow);
    }

    [Fact]
    public void A_drag_keeps_a_two_unit_sprite_within_four_and_reports_the_bottom_once_per_arrival()
    {
        var (host, follow) = Mochi();
        using var _ = host;
        int hits = 0;
        follow.OnMinYBoundaryHit += () => hits++;
        // The limits shrink by half the sprite's size: 5 - 0.5 = 4.5 across and 5 - 1 = 4 up and
        // down.
        Assert.Equal((-4.5f, 4.5f, -4f, 4f), (follow.effectiveMinX, follow.effectiveMaxX, follow.effectiveMinY, follow.effectiveMaxY));

        host.Host.PointerDown(Screen(1, 4.9f));
        host.Host.Step();
        // The pointer is at 4.9, but the sprite's centre stops at 4 so that its top edge stays at
        // 5.
        Assert.Equal(new Vector2(1, 4), follow.Transform.Position2D);

        host.Host.PointerMove(Screen(2, -4.9f));
        host.Host.Step(30);
        Assert.Equal(-4f, follow.Transform.Position.Y);
        // The event marks an arrival: the sprite rests at the bottom for many of these 30 frames,
        // yet there is one hit.
        Assert.Equal(1, hits);

        // Released at the bottom, a new drag from there raises nothing until the sprite has left the bottom once.
        host.Host.PointerUp();
        host.Host.Step();
        host.Host.PointerDown(Screen(2, -4.9f));
        host.Host.Step(5);
        Assert.Equal(1, hits);
        // Moving up to 0 leaves the bottom and arms the event again, so the next arrival is the
        // second hit. The pointer at -6 still leaves the sprite at -4.
        host.Host.PointerMove(Screen(2, 0));
        host.Host.Step();
        host.Host.PointerMove(Screen(2, -6));
        host.Host.Step();
        Assert.Equal(2, hits);
    }

    [Fact]
    public void The_object_moves_only_while_the_pointer_is_held()
    {
        var (host, follow) = Mochi();
        using var _ = host;
        // The pointer moves without a press, so the sprite stays at the origin.
        host.Host.PointerMove(Screen(2, 2));
        host.Host.Step(3);
        Assert.Equal(Vector2.Zero, follow.Transform.Position2D);
    }

    [Fact]
    public void Ranges_given_the_wrong_way_round_are_swapped_with_a_warning()
    {
        var (host, follow) = Mochi(f =>
        {
            f.minXPosition = 3f;
            f.maxXPosition = -3f;
            f.minYPosition = 2f;
            f.maxYPosition = -2f;
            // With the sprite's size left out, the effective limits equal the swapped values
            // without shrinking.
            f.accountForSpriteSize = false;
        });
        using var _ = host;
        Assert.Equal((-3f, 3f, -2f, 2f), (follow.effectiveMinX, follow.effectiveMaxX, follow.effectiveMinY, follow.effectiveMaxY));
        Assert.Contains(host.Logs.Warnings, l => l.Contains("Min X position is greater than Max X position! Swapping values."));
        Assert.Contains(host.Logs.Warnings, l => l.Contains("Min Y position is greater than Max Y position! Swapping values."));
    }

    [Fact]
    public void Without_a_camera_it_logs_and_switches_itself_off()
    {
        using var host = new ToolkitHost();
        var follow = host.Add<SpriteFollowMouse>("Mochi");
        host.Host.Step();
        // A missing camera disables the component instead of raising an exception.
        Assert.False(follow.Enabled);
        Assert.Contains(host.Logs.Lines, l => l.Contains("No Main Camera found in the scene!"));
    }
}
