/*
 * Runs the lilypad enemies and the special pads one at a time, in a rig whose level is cleared
 * first so that nothing else interferes. Stomps are tested by real collisions with the frog as
 * well as by calling Stomp directly; a topper passes a stomp on to an enemy parent, either the one
 * assigned to it or the nearest one above it. The ladybug, the birds and the sliding and flipping
 * pads are stepped through time, and their positions, scales and colliders are read between the
 * steps.
 */
using System.Numerics;
using Games.Lilypad;
using Pello.BonusGame.Lilypad;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Game.Tests.Minigames.Lilypad;

/// <summary>Stomps, the ladybug, the birds, the sliding and the flipping pads.</summary>
public sealed class EnemiesTests
{
    /// <summary>
    /// Die only counts here and destroys nothing, so a second stomp from the same contact would
    /// show as 2.
    /// </summary>
    private sealed class Counted : LilypadEnemyParent
    {
        public int deaths;

        public override void Die() => deaths++;
    }

    /// <summary>
    /// Builds an enemy with a solid collider that carries its own topper. The body is kinematic, so
    /// the frog's impact does not push it away, and parent is assigned by hand, so no search up the
    /// hierarchy is needed.
    /// </summary>
    private static (Counted Enemy, LilypadEnemyTopper Top) SolidEnemy(LilypadRig rig, Vector2 at)
    {
        var o = new SceneObject("Enemy");
        o.SetParent(rig.Level._LevelContainer, false);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);
        var top = o.AddComponent<LilypadEnemyTopper>();
        top.parent = o.AddComponent<Counted>();
        return ((Counted)top.parent, top);
    }

    /// <summary>
    /// The enemy is 3 by 1 around the origin. The frog starts 2 units above, 2 below or 3 to the
    /// left, and its velocity carries it into the box from that side.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, -6f, 1)] // from above, coming down
    [InlineData(0f, -2f, 0f, 6f, 0)] // from below, going up
    [InlineData(-3f, 0f, 8f, 0f, 0)] // from the side
    public void A_solid_top_is_stomped_only_from_above_by_a_frog_coming_down(float x, float y, float vx, float vy, int deaths)
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(x, y));
        (Counted enemy, _) = SolidEnemy(rig, Vector2.Zero);
        rig.Frog.invincable = true;
        rig.Frog._Rigidbody!.Velocity = new Vector2(vx, vy);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(deaths, enemy.deaths);
    }

    [Fact]
    public void A_top_area_is_stomped_by_a_falling_frog_only_and_a_loose_top_ends_its_nearest_enemy_parent()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, -3f));
        Player frog = rig.Frog;
        SceneObject pad = rig.PadAt(Vector2.Zero);
        pad.Tag = "Untagged"; // only its top counts here, not a landing on it
        var enemy = pad.AddComponent<Counted>();
        // The top is a child of the pad and its parent field is left unset, so it has to find the
        // Counted on the pad by itself.
        var top = new SceneObject("Top", pad);
        // This time the top is a trigger, which the frog passes through, so only its falling or
        // rising can decide the stomp.
        top.AddComponent<BoxCollider2D>().IsTrigger = true;
        top.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 1f);
        top.AddComponent<LilypadEnemyTopper>();

        // Rising into it: nothing.
        frog._Rigidbody!.Velocity = new Vector2(0f, 8f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0, enemy.deaths);

        // Falling into it: the parent found up the hierarchy ends, the top goes a moment later.
        frog.Transform.Position = new Vector3(0f, 3f, 0f);
        frog._Rigidbody.Velocity = new Vector2(0f, -8f);
        frog._IsJumping = false;
        // One fall through the area must end the enemy exactly once, and half a second is enough
        // for the top to be gone as well.
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(1, enemy.deaths);
        Assert.True(top.IsDestroyed);

        // A top with no parent anywhere above it does nothing.
        var loose = new SceneObject("Loose");
        loose.SetParent(rig.Level._LevelContainer, false);
        var alone = loose.AddComponent<LilypadEnemyTopper>();
        alone.Stomp();
        rig.Host.StepSeconds(0.2f);
        Assert.False(loose.IsDestroyed);
    }

    [Fact]
    public void A_stomped_ladybug_falls_and_goes_and_a_single_pad_is_used_once()
    {
        using var rig = new LilypadRig();
        // The frog is parked far to the right, where it cannot touch the ladybug.
        rig.Clear(new Vector2(30f, 0f));
        SceneObject segment = LilypadPieces.LadybugWalk();
        segment.SetParent(rig.Level._LevelContainer, false);
        segment.SetActive(true);
        rig.Host.Step();
        var bug = segment.GetComponentInChildren<LadybugController>()!;
        Vector3 start = bug.Transform.LocalPosition;
        rig.Host.StepSeconds(1f);
        Assert.NotEqual(start.X, bug.Transform.LocalPosition.X);
        Assert.Equal(start.Y, bug.Transform.LocalPosition.Y, 4);
        Assert.True(bug.spriteRenderer!.FlipX, "walking right, it looks right");
        bug.SceneObject.GetComponentInChildren<LilypadEnemyTopper>()!.Stomp();
        rig.Host.Step();
        Assert.True(bug.spriteRenderer.FlipY);
        // With its collider off, the falling ladybug can no longer touch the frog or a pad.
        Assert.False(bug.GetComponent<Collider2D>()!.Enabled);
        float y = bug.Transform.Position.Y;
        rig.Host.StepSeconds(0.5f);
        Assert.True(bug.Transform.Position.Y < y - 1f);
        // Together with the half second before, this makes 5.1 s after the stomp, by which time
        // the fallen ladybug has been removed.
        rig.Host.StepSeconds(4.6f);
        Assert.True(bug.IsDestroyed);

        SceneObject single = LilypadPieces.SinglePad();
        single.SetParent(rig.Level._LevelContainer, false);
        single.SetActive(true);
        single.GetComponent<LilypadEnemyTopper>()!.Stomp();
        rig.Host.Step();
        Assert.True(single.IsDestroyed);
        Assert.NotNull(rig.Host.Find("PadBurst"));
    }

    [Fact]
    public void A_bird_sets_off_from_left_of_the_view_toward_where_the_frog_was_and_without_a_frog_it_says_so()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(5f, 2f));
        SceneObject bird = LilypadPieces.Bird("Goose", "art/lilypad/goose");
        bird.SetParent(rig.Level._LevelContainer, false);
        bird.SetActive(true);
        var flight = bird.GetComponent<GooseMovement>()!;
        // The bird starts 8 units outside the left edge, at some height within the view.
        Assert.Equal(Config.Screen.worldXLeft - 8f, bird.Transform.Position.X, 3);
        Assert.InRange(bird.Transform.Position.Y, Config.Screen.worldYBottom, Config.Screen.worldYTop);
        Vector2 toFrog = Vector2.Normalize(new Vector2(5f, 2f) - bird.Transform.Position2D);
        Assert.True(Vector2.Distance(toFrog, flight.directionToPlayer) < 0.001f);
        Assert.False(flight.activated);
        // The frog moves away after the bird has taken its aim. The flight must keep the old
        // direction, which the comparison with toFrog at the end confirms.
        rig.Frog.Transform.Position = new Vector3(-5f, -10f, 0f);
        Vector2 from = bird.Transform.Position2D;
        rig.Host.StepSeconds(1f);
        Assert.True(flight.activated);
        Vector2 moved = bird.Transform.Position2D - from;
        // About 25 units in one second, with some room for the frames at the start.
        Assert.InRange(moved.Length(), 23f, 26f);
        Assert.True(Vector2.Distance(toFrog, Vector2.Normalize(moved)) < 0.001f);

        // The bird finds the frog by its tag, so taking the tag away stands for a scene without a
        // frog.
        rig.Frog.SceneObject.Tag = "Untagged";
        SceneObject lost = LilypadPieces.Bird("Eagle", "art/lilypad/eagle");
        lost.SetParent(rig.Level._LevelContainer, false);
        lost.SetActive(true);
        Assert.Contains(rig.Logs.Lines, l => l.Contains(GooseMovement.NoPlayer));
    }

    [Fact]
    public void A_sliding_pad_stays_inside_the_view_and_each_varies_its_distance_and_time()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, 0f));
        var movers = new List<PlatformMover>();
        for (int i = 0; i < 12; i++)
        {
            SceneObject pad = LilypadPieces.MovingPad();
            pad.SetParent(rig.Level._LevelContainer, false);
            // The pads start at 25 and -25 and each moves outward first, so the drawn distance of
            // 2 to 4 would carry them past the edge if the goal were not held inside the view.
            pad.Transform.Position = new Vector3(i % 2 == 0 ? 25f : -25f, 0f, 0f);
            pad.GetComponent<PlatformMover>()!.moveRightFirst = i % 2 == 0;
            pad.SetActive(true);
            movers.Add(pad.GetComponent<PlatformMover>()!);
        }
        rig.Host.Step();
        // A position is the pad's middle, so half its width has to stay free at either edge.
        float half = LilypadPieces.PadSize.X / 2f;
        foreach (PlatformMover m in movers)
        {
            Assert.InRange(m.moveDistance, 2f, 4f);
            Assert.InRange(m.moveDuration, 1.8f, 2.2f);
            float goal = m.Goal();
            Assert.InRange(goal, Config.Screen.worldXLeft + half - 0.001f, Config.Screen.worldXRight - half + 0.001f);
        }
        // More than 6 different distances among 12 pads shows that each pad draws its own.
        Assert.True(movers.Select(m => m.moveDistance).Distinct().Count() > 6);
        Assert.Equal(Config.Screen.worldXRight - half, movers[0].Goal(), 3);
        // Longer than the longest slide of 2.2 s, so each pad has reached its first goal and may
        // be on its way back.
        rig.Host.StepSeconds(2.5f);
        Assert.All(movers, m => Assert.InRange(m.Transform.Position.X, Config.Screen.worldXLeft + half - 0.01f, Config.Screen.worldXRight - half + 0.01f));
    }

    [Fact]
    public void A_flipping_pad_shrinks_to_0_6_in_a_second_is_passable_then_grows_back_solid()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(30f, 0f));
        SceneObject pad = LilypadPieces.FlipperPad();
        pad.SetParent(rig.Level._LevelContainer, false);
        pad.SetActive(true);
        var area = pad.GetComponent<Collider2D>()!;
        var sprite = pad.GetComponent<SpriteRenderer>()!;
        rig.Host.Step();
        rig.Host.StepSeconds(0.5f);
        // Halfway from 1 to 0.6 is about 0.8; the wide range leaves the easing open. The pad still
        // carries the frog while it shrinks.
        Assert.InRange(pad.Transform.LocalScale.X, 0.65f, 0.95f);
        Assert.True(area.Enabled);
        // At 1.05 s the shrinking is over, and only now does the collider go off.
        rig.Host.StepSeconds(0.55f);
        Assert.Equal(0.6f, pad.Transform.LocalScale.X, 2);
        Assert.Equal(0.6f, sprite.Alpha, 2);
        Assert.False(area.Enabled);
        rig.Host.StepSeconds(2.5f); // waiting, then growing
        Assert.False(area.Enabled);
        // About 4.55 s in, the pad is at full size again. It turns solid only at the end of its
        // growth, since the collider was still off a second earlier.
        rig.Host.StepSeconds(1f);
        Assert.Equal(1f, pad.Transform.LocalScale.X, 2);
        Assert.True(area.Enabled);
        // Switching the pad off has to stop its cycle: 3 s would otherwise be enough to change the
        // scale.
        pad.SetActive(false);
        float scale = pad.Transform.LocalScale.X;
        rig.Host.StepSeconds(3f);
        Assert.Equal(scale, pad.Transform.LocalScale.X);
    }
}
