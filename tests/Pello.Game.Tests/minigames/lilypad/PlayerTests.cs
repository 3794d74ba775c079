/*
 * Checks the frog's rules in the real lilypad scene, stepped frame by frame through LilypadRig.
 * Most tests first call Clear, which removes the pads and by default turns gravity off, so the
 * frog moves only as the test sets its position, velocity or pointer. Tests of continuing and
 * finishing keep the built column, because they need its pads and barrel. Timed behaviour is
 * checked from both sides: not yet just before the moment, and done just after it.
 */
using System.Numerics;
using Games.Lilypad;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Lilypad;

/// <summary>The frog: landings, steering, tilt, deaths, the continue, the finish, and the camera that follows it.</summary>
public sealed class PlayerTests
{
    [Fact]
    public void A_frog_lands_only_when_it_comes_down_and_not_just_after_a_jump_and_jumps_11_plus_the_extra_bounce()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, -6f));
        Player frog = rig.Frog;
        SceneObject pad = rig.PadAt(new Vector2(0f, -4f));

        // Rising through the pad: nothing.
        frog._Rigidbody!.Velocity = new Vector2(0f, 5f);
        // Without gravity the frog rises 5 * 0.5 = 2.5, from -6 to -3.5, and so passes the pad's
        // centre at -4.
        rig.Host.StepSeconds(0.5f);
        Assert.Null(frog.lastTargetTouched);

        // Just after a jump, even coming down inside the pad: nothing for 0.2 s.
        frog.Transform.Position = new Vector3(0f, -4f, 0f);
        // Jump starts the wait before the next landing; the loop then overwrites its upward speed
        // each frame, so only that wait can hold the landing back. Ten frames at 60 a second are
        // about 0.17 s, inside the 0.2 s.
        frog.Jump(0f);
        for (int i = 0; i < 10; i++)
        {
            frog._Rigidbody.Velocity = new Vector2(0f, -1f);
            rig.Host.Step();
        }
        Assert.Null(frog.lastTargetTouched);
        Assert.True(rig.Host.StepUntil(() => frog.lastTargetTouched == pad, 0.3f));
        Assert.Equal(11f, frog._Rigidbody.Velocity.Y, 1);

        // A topper's extra bounce adds to the jump.
        rig.Host.StepSeconds(0.3f);
        // The earlier steps outlast the 0.2 s after the last jump, so the wait can't hide this
        // landing. The expected speed is 11 + 6 = 17.
        pad.AddComponent<LilypadEnemyTopper>().extraBounce = 6f;
        // Cleared because it still holds this pad from the first landing, which would end the wait
        // below at once.
        frog.lastTargetTouched = null;
        frog.Transform.Position = new Vector3(0f, -3.5f, 0f);
        frog._Rigidbody.Velocity = new Vector2(0f, -2f);
        Assert.True(rig.Host.StepUntil(() => frog.lastTargetTouched == pad, 0.5f));
        Assert.Equal(17f, frog._Rigidbody.Velocity.Y, 1);
    }

    [Fact]
    public void Steering_keeps_the_finger_offset_stays_in_view_ignores_two_fingers_and_tilts_the_frog()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, 0f));
        Player frog = rig.Frog;
        Camera camera = rig.Host.Engine.MainCamera!;
        // Turns a world x at the frog's height, 0, into a pointer position, so the steps below can
        // be read in world units.
        Vector2 Screen(float x) => camera.WorldToScreen(new Vector2(x, 0f));

        // Pressing at 3 with the frog at 0 gives an offset of 3; moving the finger to 10 must then
        // bring the frog to 10 - 3 = 7.
        rig.Host.PointerDown(Screen(3f));
        rig.Host.Step();
        rig.Host.PointerMove(Screen(10f));
        rig.Host.Step();
        Assert.True(frog.targetRotation < 0f, "moving right leans the frog right");
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(7f, frog.Transform.Position.X, 1);
        // Negative angles lean right. The sprite turns, and it has to stay within 15 degrees.
        Assert.InRange(frog._Sprite!.Transform.Rotation, -15f, -1f);

        // Far past the right edge: the frog stops at it.
        rig.Host.PointerMove(new Vector2(5000f, 540f));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(Config.Screen.worldXRight, frog.Transform.Position.X, 2);

        // A second finger: no steering until it lifts.
        float x = frog.Transform.Position.X;
        rig.Host.Input.Touches(1);
        rig.Host.PointerMove(Screen(-20f));
        rig.Host.StepSeconds(0.3f);
        // Compared without a tolerance: with two fingers down the frog may not move at all, though
        // the pointer has gone to -20.
        Assert.Equal(x, frog.Transform.Position.X);
        rig.Host.Input.Touches(0);
        // The pointer isn't moved again: the place it reached during the two-finger hold takes
        // effect once the second finger lifts.
        rig.Host.StepSeconds(0.5f);
        Assert.True(frog.Transform.Position.X < 0f);
        Assert.True(frog.targetRotation > 0f || frog._Sprite.Transform.Rotation > 0f, "moving left leans the frog left");

        // Let go, press again elsewhere: the new press sets a new offset, the frog does not jump to the finger.
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.False(frog._isTouchActive);
        APressSetsItsOwnOffset(rig, frog);
    }

    // A press beside the frog starts a drag with that offset: the frog stays where it is.
    private static void APressSetsItsOwnOffset(LilypadRig rig, Player frog)
    {
        // The finger goes down 8 to the right and the second step gives the drag a frame in which
        // to act. A frog that jumped to the finger, or kept an older offset, would have left its x
        // by then.
        float before = frog.Transform.Position.X;
        rig.Host.PointerDown(rig.Host.Engine.MainCamera!.WorldToScreen(new Vector2(before + 8f, 0f)));
        rig.Host.Step();
        rig.Host.Step();
        Assert.Equal(before, frog.Transform.Position.X, 2);
    }

    [Fact]
    public void A_fall_kills_once_the_popup_follows_a_second_later_and_the_frog_hides_half_a_second_after()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, -10f), gravityScale: Player.GravityScale);
        Player frog = rig.Frog;
        // The popup starts inactive, so a plain lookup could miss it.
        SceneObject popup = rig.Host.Find("SlingLose", includeInactive: true)!;
        Assert.True(rig.Host.StepUntil(() => frog.dead, 5f));
        float died = rig.Host.Engine.Time.TotalTime;
        Assert.True(rig.Host.Engine.FindObjectByType<Games.Lilypad.SimpleCamera>()!.dead);
        // Together with the next wait this brackets the delay: still hidden at 0.9 s, shown by
        // about 1.1 s.
        rig.Host.StepSeconds(0.9f);
        Assert.False(popup.ActiveSelf);
        Assert.True(rig.Host.StepUntil(() => popup.ActiveSelf, 0.2f));
        Assert.InRange(rig.Host.Engine.Time.TotalTime - died, 0.95f, 1.1f);
        Assert.True(frog.SceneObject.ActiveSelf);
        Assert.True(rig.Host.StepUntil(() => !frog.SceneObject.ActiveSelf, 0.6f));
        // One second to the popup and half a second more make 1.5 s, with a few frames of room on
        // either side.
        Assert.InRange(rig.Host.Engine.Time.TotalTime - died, 1.45f, 1.6f);
        Assert.False(frog._Collider!.Enabled);
        // By now the fall has also switched the collider off and raised the damping, which slows
        // the sinking body.
        Assert.Equal(2.5f, frog._Rigidbody!.LinearDamping);
    }

    [Fact]
    public void An_obstacle_bursts_the_frog_unless_it_has_just_continued()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, 0f));
        Player frog = rig.Frog;
        SceneObject bird = Pello.BonusGame.Lilypad.LilypadPieces.Bird("Goose", "art/lilypad/goose");
        // With its movement off the bird stays at x = 10, where the frog is put on it.
        bird.GetComponent<GooseMovement>()!.Enabled = false;
        bird.SetParent(rig.Level._LevelContainer, false);
        bird.Transform.Position = new Vector3(10f, 0f, 0f);
        bird.SetActive(true);
        frog.invincable = true;
        frog.Transform.Position = new Vector3(10f, 0f, 0f);
        rig.Host.StepSeconds(0.2f);
        Assert.False(frog.dead);
        frog.invincable = false;
        // The frog spends a frame away from the bird, so that the second touch is a new contact
        // and not the one it was protected from.
        frog.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Host.Step();
        frog.Transform.Position = new Vector3(10f, 0f, 0f);
        rig.Host.StepSeconds(0.2f);
        Assert.True(frog.dead);
        // A burst hides the frog at once, unlike a fall, which leaves it visible for a while.
        Assert.False(frog.SceneObject.ActiveSelf);
        Assert.NotNull(rig.Host.Find("FrogBurst"));
        // Dying again while dead must do nothing: there is still a single burst in the scene.
        frog.Die(true);
        Assert.Single(rig.Host.FindAll<Games.Sling.ObjectHolder>());
        Assert.Single(rig.Host.Engine.Scenes.ActiveScene!.RootObjects, o => o.Name == "FrogBurst");
    }

    [Fact]
    public void After_a_fall_the_camera_sinks_to_40_below_the_frog_but_never_under_its_start_and_only_climbs_while_the_frog_lives()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, 60f));
        Player frog = rig.Frog;
        var camera = rig.Host.Engine.FindObjectByType<Games.Lilypad.SimpleCamera>()!;
        rig.Host.StepSeconds(2f);
        // At rest the camera sits about 1.4 above the frog at 60.
        Assert.InRange(camera.Transform.Position.Y, 61.3f, 61.5f);

        frog.Die(false);
        rig.Host.StepSeconds(3f);
        // The frog died at 60, so the camera sinks to 60 - 40 = 20.
        Assert.Equal(20f, camera.Transform.Position.Y, 0);
        // Moving the dead frog far up must not pull the camera after it.
        frog.Transform.Position = new Vector3(0f, 200f, 0f);
        rig.Host.Step();
        Assert.Equal(20f, camera.Transform.Position.Y, 0);

        // A death low down: the camera stops where it started.
        frog.Continue();
        // Continue gives the frog its normal gravity and a new place, so both are set again before
        // the second death.
        frog._Rigidbody!.GravityScale = 0f;
        frog.Transform.Position = new Vector3(0f, 10f, 0f);
        // The camera doesn't sink while the frog lives, so it is put by hand where it would rest
        // above a frog at 10.
        camera.Transform.Position = camera.Transform.Position with { Y = 11.5f };
        rig.Host.Step();
        frog.Die(false);
        rig.Host.StepSeconds(3f);
        // 40 below the frog would be 10 - 40 = -30, under the start, so the camera stops at its
        // starting height of 0.
        Assert.Equal(camera.initY, camera.Transform.Position.Y, 1);
        Assert.Equal(0f, camera.initY);
    }

    [Fact]
    public void A_continue_lands_above_the_lowest_pad_still_in_view_with_3_seconds_of_safety_and_with_none_left_at_the_barrel()
    {
        using var rig = new LilypadRig();
        Assert.True(rig.Built());
        LevelSpawner level = rig.Level;
        Player frog = rig.Frog;
        // The frog climbed: the view rose past the first pads, which switched themselves off.
        frog._Rigidbody!.GravityScale = 0f;
        // Ten above the fifth pad is high enough for the view to leave the first pad behind.
        frog.Transform.Position = new Vector3(0f, level.regularTemplates[4].Transform.Position.Y + 10f, 0f);
        rig.Host.StepSeconds(2f);
        Assert.False(level.regularTemplates[0].ActiveSelf);
        // Taken before the death, as the place where the continue is expected to put the frog.
        SceneObject lowest = level.GetFirstActiveTemplate()!;
        Assert.True(lowest.Transform.Position.Y > Config.Screen.worldYBottom);

        frog.Die(false);
        // Two seconds outlast the 1.5 s after which a fallen frog is hidden, so Continue also has
        // to switch it on again.
        rig.Host.StepSeconds(2f);
        frog.Continue();
        Assert.Equal(lowest.Transform.Position + new Vector3(0f, 2f, 0f), frog.Transform.Position);
        Assert.True(frog.SceneObject.ActiveSelf);
        Assert.True(frog.invincable);
        // The continued frog starts with the speed of a plain jump.
        Assert.Equal(11f, frog._Rigidbody.Velocity.Y, 1);
        Assert.Equal(Player.GravityScale, frog._Rigidbody.GravityScale);
        rig.Host.StepSeconds(2.9f);
        // Nobody steers here, so the frog may fall and die before the time is up; either outcome
        // is accepted.
        Assert.True(frog.invincable || frog.dead);
        // 2.9 + 0.2 = 3.1 s, just past the 3 seconds of safety.
        rig.Host.StepSeconds(0.2f);
        Assert.False(frog.invincable);

        // No pad left: the barrel, whose trigger finishes the level.
        foreach (SceneObject pad in level.regularTemplates) pad.SetActive(false);
        frog.Die(false);
        frog.Continue();
        Assert.Equal(rig.Host.Engine.FindObjectByType<BarrelAnimation>()!.Transform.Position, frog.Transform.Position);
        // Safety isn't needed here, since the frog is placed right on the trigger that completes
        // the level.
        Assert.False(frog.invincable);
        Assert.True(rig.Host.StepUntil(() => frog.completed, 0.5f));
    }

    [Fact]
    public void A_drag_cut_off_by_a_burst_does_not_steer_the_continued_frog_by_its_old_offset()
    {
        using var rig = new LilypadRig();
        rig.Clear(new Vector2(0f, 0f));
        Player frog = rig.Frog;
        Camera camera = rig.Host.Engine.MainCamera!;
        Vector2 Screen(float x) => camera.WorldToScreen(new Vector2(x, 0f));
        // The drag starts 6 to the right of the frog, so the offset that must not survive is 6.
        rig.Host.PointerDown(Screen(6f));
        rig.Host.Step();
        // Burst mid-drag: the frog is hidden at once, so it never sees the finger lift.
        frog.Die(true);
        rig.Host.PointerUp();
        rig.Host.Step();
        frog.Continue();
        frog._Rigidbody!.GravityScale = 0f;
        // The new press is 8 to the right. With the old offset of 6 still in force the frog would
        // slide to 8 - 6 = 2 from where it stood; it has to stay.
        APressSetsItsOwnOffset(rig, frog);
    }

    [Fact]
    public void A_start_over_within_the_3_seconds_after_a_continue_leaves_the_frog_unprotected()
    {
        using var rig = new LilypadRig();
        Assert.True(rig.Built());
        Player frog = rig.Frog;
        frog.Die(false);
        frog.Continue();
        Assert.True(frog.invincable);
        rig.Host.StepSeconds(1f);
        rig.Level.ResetAndStartNewLevel();
        // 1 + 2.2 = 3.2 s after the continue, so the flag has to be off once the 3 seconds are
        // over, even with a start over in between.
        rig.Host.StepSeconds(2.2f);
        Assert.False(frog.invincable);
    }

    [Fact]
    public void The_barrel_shoots_the_frog_up_slides_the_interface_away_and_reports_the_level_just_played()
    {
        // The music controller is added because its list of played effects is what the sound
        // checks below read.
        using var rig = new LilypadRig(level: 3, extra: scene => scene.CreateObject("Music").AddComponent<MusicController>());
        Assert.True(rig.Built());
        Player frog = rig.Frog;
        List<Enums.SoundEffects> played = MusicController.Instance!.PlayedEffects;
        RectTransform ui = frog._UI[0]!;
        // Kept to check at the end that a start over brings the interface back to this place.
        Vector2 at = ui.AnchoredPosition;
        BarrelAnimation barrel = rig.Host.Engine.FindObjectByType<BarrelAnimation>()!;
        frog.Transform.Position = barrel.Transform.Position;
        Assert.True(rig.Host.StepUntil(() => frog.completed, 0.2f));
        float finished = rig.Host.Engine.Time.TotalTime;
        Assert.True(frog._WinningParticle!.ActiveSelf);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(-150f, ui.AnchoredPosition.X, 1);
        // Half a second in, the frog is held still in the barrel and the shot is yet to come.
        Assert.Equal(0f, frog._Rigidbody!.Velocity.Y, 1);

        // The shot comes when the barrel has spun and swelled (its duration and a half).
        Assert.True(rig.Host.StepUntil(() => frog._Rigidbody.Velocity.Y > 30f, 1.5f));
        Assert.InRange(rig.Host.Engine.Time.TotalTime - finished, 1.45f, 1.6f);
        Assert.Equal(42f, frog._Rigidbody.Velocity.Y, 0);
        Assert.Equal(Player.ShotGravityScale, frog._Rigidbody.GravityScale);
        // The third victory object comes on with the shot; the first follows later, and all of
        // them are on by the end.
        Assert.True(frog._Victory[2]!.ActiveSelf);
        Assert.False(frog._Victory[0]!.ActiveSelf);
        Assert.DoesNotContain(Enums.SoundEffects.HappyPop, played);
        rig.Host.StepSeconds(0.05f);
        Assert.DoesNotContain(Enums.SoundEffects.HappyPop, played);
        // 0.05 + 0.07 = 0.12 s after the shot, so the pop is due between 0.05 and 0.12 s.
        rig.Host.StepSeconds(0.07f);
        Assert.Contains(Enums.SoundEffects.HappyPop, played);
        Assert.DoesNotContain(Enums.SoundEffects.WinYay, played);
        // Brings the time since the shot to 0.75 s, by which the second sound has played and the
        // stored level has gone from 3 to 4.
        rig.Host.StepSeconds(0.63f);
        Assert.Contains(Enums.SoundEffects.WinYay, played);
        Assert.Equal(4, GameLevelController.GetLevel(Enums.MainGames.LilypadJump));
        Assert.False(rig.Host.Engine.FindObjectByType<Games.Lilypad.SimpleCamera>()!.camFollow);
        rig.Host.StepSeconds(0.3f);
        Assert.All(frog._Victory, v => Assert.True(v!.ActiveSelf));
        // The body is static at the end of the show, so nothing moves the frog until a start over
        // makes it dynamic again.
        Assert.Equal(Pello.Platform.Physics.RigidbodyType2D.Static, frog._Rigidbody.BodyType);

        // A start over puts it all back.
        rig.Level.ResetAndStartNewLevel();
        Assert.Equal(at, ui.AnchoredPosition);
        Assert.False(frog.completed);
        Assert.All(frog._Victory, v => Assert.False(v!.ActiveSelf));
        Assert.Equal(Pello.Platform.Physics.RigidbodyType2D.Dynamic, frog._Rigidbody.BodyType);
        // Checked without a step in between, so the reset itself has to put everything back,
        // before gravity can act.
        Assert.Equal(rig.Level.initialPlayerPos, frog.Transform.Position);
    }
}
