/*
 * Turns the frog's physics contacts into landings, deaths and the level's end, working on state
 * shared with the steering and jumping half of the class. A pad contact goes through Touched to
 * Land, which launches the next bounce; an obstacle leads to Die, and a Finish trigger to Finish,
 * Shot and then CompleteLevel. Reset raises life, and the delays of Die and Shot compare it with
 * the value they captured, so those left from an earlier life do nothing. Continue relies on Reset
 * first, then places, shows and relaunches the frog.
 */
using System.Numerics;
using Games.Sling;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Games.Lilypad;

// Landings, deaths, the continue, the barrel's shot and the level's end.
public partial class Player
{
    /// <summary>
    /// The scales multiply the scene's gravity: under the pond's -0.981, play falls at 9.81
    /// units/s² and the barrel's shot at about 3.92.
    /// </summary>
    public const float GravityScale = 10f, ShotGravityScale = 4f, ShotImpulse = 42f, InvincibleSeconds = 3f, FeetBelow = 0.7f;
    public static readonly Vector3 ContinueAbove = new(0f, 2f, 0f);

    protected override void OnCollisionEnter2D(Collision2D collision) =>
        Touched(collision.Collider, collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position2D);

    // Pads are areas the frog rises through; it lands on one when it comes down into it or turns round inside it.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag == "Finish") Finish(other.SceneObject);
        else Touched(other, Feet());
    }

    /// <summary>
    /// Needed because a frog that enters a pad while rising is turned away in Touched; asking again
    /// during the overlap lets it land once it slows.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.SceneObject.Tag is "Platform" or "Trigger") Touched(other, Feet());
    }

    // Where the splash shows on a pad: under the frog's feet.
    private Vector2 Feet() => Transform.Position2D - new Vector2(0f, FeetBelow);

    private void Touched(Collider2D other, Vector2 point)
    {
        if (dead || completed) return;
        string tag = other.SceneObject.Tag;
        if (tag is "Platform" or "Trigger")
        {
            // Refuses a landing during the 0.2 s lock after a jump or at an upward speed of 0.2 or
            // more. At speed 5 the frog passes through; at 0.1 or -3 it lands. Without the lock,
            // the overlap with the pad just left could launch it again.
            if (_IsJumping || VerticalSpeed >= RisingSpeed) return;
            Land(other, point);
        }
        else if (tag == "Obstacle" && !invincable) Die(true);
    }

    private void Land(Collider2D pad, Vector2 point)
    {
        PlayEffect(0, 0.2f);
        float extraBounce = pad.GetComponent<LilypadEnemyTopper>()?.extraBounce ?? 0f;
        if (extraBounce > 0f) PlayEffect(3, 0.5f);
        HandleJump(point.X, point.Y, extraBounce);
        Transform dip = pad.Transform;
        // The two relative moves cancel out (-0.2, then +0.2), so the pad ends at the height it
        // had.
        Tween.Sequence()
            .Append(dip.TweenMoveY(-0.2f, 0.1f).SetRelative())
            .Append(dip.TweenMoveY(0.2f, 0.1f).SetRelative())
            .SetLink(pad);
        lastTargetTouched = pad.SceneObject;
        // With no generator the progress is null, the comparison is false and no screenshot is
        // taken. Reset leaves takenScreenshot set, so a continue does not bring a second one.
        if (!takenScreenshot && _LevelSpawner?.GetProgress() > 0.8f && ActivityManager.ShouldShowSharingMoment())
        {
            takenScreenshot = true;
            Tween.DelayedCall(0.2f, () => ScreenshotManager.Instance?.TakeScreenshotSquare(null, "gameplay")).SetLink(Owner);
        }
    }

    /// <summary>Kills the frog once: with <paramref name="explode"/> it bursts, else it drops and the camera sinks after it; the lose popup follows.</summary>
    public void Die(bool explode)
    {
        if (dead) return;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Lose);
        dead = true;
        if (_Rigidbody is not null) _Rigidbody.LinearDamping = 2.5f;
        // With the collider off, the dropping frog passes pads and obstacles instead of bouncing
        // again.
        if (_Collider is not null) _Collider.Enabled = false;
        if (explode)
        {
            if (ObjectHolder.Instance?._FrogDeathParticle is { } effect)
            {
                SceneObject burst = effect();
                SceneObject.Scene?.Add(burst);
                burst.Transform.Position = Transform.Position;
                burst.SetActive(true);
            }
            SceneObject.SetActive(false);
        }
        else
        {
            PlayEffect(2, 0.4f);
            _CameraFollow?.Die();
        }
        HapticController.Instance?.HeavyImpact();
        // A continue or a start over may come before the frog is hidden: then it stays.
        int now = life;
        // The popup shows at 1 s and the frog is hidden at 1.5 s. A continue at 1.2 s raises life,
        // so the second step leaves the revived frog visible.
        Tween.DelayedCall(1f, () =>
        {
            if (life != now) return;
            _LoseCanvas?.SetActive(true);
            Tween.DelayedCall(0.5f, () => { if (life == now) SceneObject.SetActive(false); }).SetLink(Owner);
        }).SetLink(Owner);
    }

    /// <summary>Back to playing: victory and effects hidden, the interface back in place, a fresh dynamic body.</summary>
    public void Reset()
    {
        life++;
        foreach (SceneObject? v in _Victory) v?.SetActive(false);
        for (int i = 0; i < _UI.Length; i++)
        {
            if (_UI[i] is not { } ui) continue;
            // Finish may still be sliding this element; unless that tween is killed first, it
            // would overwrite the restored position.
            Tween.KillTweensOf(ui);
            ui.AnchoredPosition = _UIPositions[i];
            ui.SceneObject.SetActive(true);
        }
        _WinningParticle?.SetActive(false);
        if (_Rigidbody is not null)
        {
            // Undoes what a win or death left on the body: Static after the shot, gravity scale 0
            // or 4, and the damping of a fall.
            _Rigidbody.BodyType = RigidbodyType2D.Dynamic;
            _Rigidbody.GravityScale = GravityScale;
            _Rigidbody.LinearDamping = 0f;
            _Rigidbody.Velocity = Vector2.Zero;
        }
        if (_Collider is not null) _Collider.Enabled = true;
        completed = dead = false;
        _IsJumping = false;
        // A hidden frog never saw the finger lift: the next press starts a fresh drag with its own offset.
        _isTouchActive = false;
        previousX = Transform.Position.X;
        targetRotation = 0f;
        if (_Sprite is not null) _Sprite.Transform.Rotation = 0f;
        if (_CameraFollow is not null) _CameraFollow.camFollow = true;
        UpdateCamera();
    }

    /// <summary>Plays on after the rewarded ad: above the lowest pad still there, or at the barrel when none is.</summary>
    public void Continue()
    {
        Reset();
        SceneObject? spot = _LevelSpawner?.GetFirstActiveTemplate();
        if (spot is not null) Transform.Position = spot.Transform.Position + ContinueAbove;
        else if (Engine.FindObjectByType<BarrelAnimation>() is { } barrel) Transform.Position = barrel.Transform.Position;
        // Taken again after the move, otherwise Update would read the teleport as a sideways step
        // and tilt the frog.
        previousX = Transform.Position.X;
        SceneObject.SetActive(true);
        // Must follow the placement, since the camera snaps to the frog's current height.
        _CameraFollow?.HardReset();
        if (spot is null) return;
        Jump(0f);
        // Shields against obstacles only; falling below the view still kills. With continues at 0
        // s and 2 s, the timer due at 3 s finds a newer shield number and does nothing, so safety
        // lasts until 5 s.
        invincable = true;
        int shield = ++shields;
        Tween.DelayedCall(InvincibleSeconds, () => { if (shields == shield) invincable = false; }).SetLink(Owner);
    }

    private void Finish(SceneObject trigger)
    {
        if (completed || dead) return;
        PlayEffect(4, 0.8f);
        completed = true;
        Time.TimeScale = 1f;
        foreach (var ui in _UI) ui?.TweenAnchorPosX(-150f, 0.5f).SetEase(Ease.OutQuad).SetLink(ui);
        // Update stops easing the tilt once completed is set, so the sprite is straightened here
        // at once.
        targetRotation = 0f;
        if (_Sprite is not null) _Sprite.Transform.Rotation = 0f;
        _WinningParticle?.SetActive(true);
        if (_Rigidbody is not null)
        {
            _Rigidbody.Velocity = Vector2.Zero;
            // Without gravity the frog hangs at the trigger until Shot gives it weight again.
            _Rigidbody.GravityScale = 0f;
        }
        Transform.Position = trigger.Transform.Position;
        int now = life;
        BarrelAnimation? barrel = trigger.GetComponent<BarrelAnimation>();
        if (barrel is null) Shot(now);
        else barrel.AnimateBarrelAndShoot(() => Shot(now));
    }

    private void Shot(int now)
    {
        if (life != now) return;
        if (_Rigidbody is not null)
        {
            _Rigidbody.GravityScale = ShotGravityScale;
            // From rest, with the scene's mass of 1, the impulse gives 42 units/s upward; without
            // damping that is about 28 units in the 0.7 s before the camera stops following.
            _Rigidbody.AddForce(new Vector2(0f, ShotImpulse), ForceMode2D.Impulse);
        }
        HapticController.Instance?.HeavyImpact();
        if (_Victory.Length > 2) _Victory[2]?.SetActive(true);
        Component owner = Owner;
        Tween.DelayedCall(0.1f, () => MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HappyPop)).SetLink(owner);
        Tween.DelayedCall(0.7f, () =>
        {
            if (life != now) return;
            if (_CameraFollow is not null) _CameraFollow.camFollow = false;
            CompleteLevel();
        }).SetLink(owner);
        Tween.DelayedCall(1f, () =>
        {
            if (life != now) return;
            foreach (SceneObject? v in _Victory) v?.SetActive(true);
            if (_Rigidbody is null) return;
            // Stops the climb out of view; Reset makes the body Dynamic again.
            _Rigidbody.Velocity = Vector2.Zero;
            _Rigidbody.BodyType = RigidbodyType2D.Static;
        }).SetLink(owner);
    }

    /// <summary>Reports the win and, after the game flow's own wait, opens the level-complete screen on the level just played.</summary>
    public void CompleteLevel()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.WinYay);
        // Read before Increment, so the screen gets the number of the level just won.
        int level = GameLevelController.GetLevel(Enums.MainGames.LilypadJump);
        GameLevelController.Increment(Enums.MainGames.LilypadJump);
        UserFunctions.UserWonGame();
        Component owner = Owner;
        Tween.DelayedCall(1f, () => UserFunctions.UserCompletedGame(Enums.MainGames.LilypadJump,
            () => Tween.DelayedCall(1f, () => OpenLevelComplete(level).Forget(owner)).SetLink(owner))).SetLink(owner);
    }

    private async Task OpenLevelComplete(int level)
    {
        // Needs both the registry and the canvas; if either is missing, only an error is logged
        // and no screen opens.
        if (ReferenceHolder.Instance is { } registry && _CompleteCanvas is not null)
            await registry.OpenLevelComplete(_CompleteCanvas, level, Enums.MainGames.LilypadJump);
        else PPLogger.Error("Failed to instantiate Level Complete Popup.");
    }
}
