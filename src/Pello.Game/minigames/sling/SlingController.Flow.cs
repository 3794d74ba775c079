/*
 * Physics callbacks drive the frog's state here: a "Trigger" object leads to Catch, while solid
 * contacts and boundaries can lead to Die or a restart. The attached, dead and started flags carry
 * the outcome to Update and FixedUpdate, which aim, launch and time the flight. Catching the last
 * flower runs Complete, and a death shows the lose popup after a short wait unless a restart
 * clears dead first. Restart puts back what a death or a win switched off. Delayed work belongs to
 * the segment manager when there is one, because the frog itself may be inactive.
 */
using System.Numerics;
using Games.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Pello.BonusGame.Sling;

// Catches, contacts, deaths, the win and the two restarts.
public partial class SlingController
{
    /// <summary>
    /// Enter comes once per overlap, so Stay catches a flower whose trigger the frog is already
    /// inside when it becomes free to catch.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.SceneObject.Tag == "Trigger" && other.IsTrigger && !attached && !dead) Catch(other.SceneObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag == "Trigger" && other.IsTrigger)
        {
            if (!attached && !dead) Catch(other.SceneObject);
            return;
        }
        // Boundaries do nothing while the generator is resetting; with no generator they still
        // count.
        if (other.SceneObject.Tag != "Boundary" || _SegmentManager is { resetting: true }) return;
        if (other.SceneObject.Name == "UnderCamera") Die(false);
        else if (other.SceneObject.Name == "Reset" && !dead)
        {
            dead = true;
            ResetSlingController();
        }
    }

    private void Catch(SceneObject t)
    {
        if (dead) return;
        // Counts only a change of flower: catching A, A again and then B adds 1. The first catch
        // of a level adds nothing, because previousTarget is still null.
        if (previousTarget is not null && !ReferenceEquals(previousTarget, t))
            App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.FrogSlingObstacles);
        _Target = t;
        previousTarget = t;
        // Keeps the highest flower caught, which is where Continue puts the frog; at equal height
        // the earlier one stays.
        if (_BestTarget is null || t.Transform.Position.Y > _BestTarget.Transform.Position.Y) _BestTarget = t;
        // Restarts the camera's peak at the frog's present height, so its follow limit is measured
        // from this catch.
        _Camera?.SetHighestY();
        _LeftArm?.SetActive(true);
        _RightArm?.SetActive(true);
        Target? target = t.GetComponent<Target>();
        if (_LeftJoint is not null)
        {
            _LeftJoint.ConnectedBody = t.GetComponent<Rigidbody2D>();
            _LeftJoint.Enabled = true;
        }
        // Update reads this point each frame for the spring's anchor and for the far end of both
        // arms.
        _LeftTargetPoint = target?.GetTargets();
        // Damping lets the swing settle while hanging; Detach and the launch in FixedUpdate put it
        // back to 0 for free flight.
        if (_Rigidbody is not null) _Rigidbody.LinearDamping = _Rigidbody.AngularDamping = 1f;
        target?.Activated();
        if (_TargetPart is not null)
        {
            SceneObject part = _TargetPart();
            part.SetParent(t, false);
            part.SetActive(true);
        }
        attached = true;
        // Clearing started stops Update from beginning another drag once the level is won.
        if (_SegmentManager?.IsLastTarget(t) == true)
        {
            _Victory?.SetActive(true);
            _Victory2?.SetActive(true);
            started = false;
            Complete();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Without a contact point there is nowhere to place the effect, so the whole collision is
        // ignored, deadly or not.
        if (collision.ContactCount == 0) return;
        ContactPoint2D contact = collision.GetContact(0);
        if (_TargetPart is not null)
        {
            SceneObject part = _TargetPart();
            SlingScene.PlaceBeside(part, SceneObject);
            part.Transform.Position = new Vector3(contact.Point, 0f);
            part.SetActive(true);
        }
        // Starts the count in Update that kills the frog after more than 3 s off a flower; the
        // next launch clears it.
        hasCollidedSinceUnattached = true;
        Play(2, 0.8f);
        if (GameRandom.Shared.Value < 0.2f) Play(3, 0.5f);
        SceneObject other = collision.SceneObject;
        if (other.Tag != "Obstacle") return;
        if (other.Name == "Bee") KnockDownBee(other, contact);
        else if (other.Name == "Saw") Die(true);
    }

    private void KnockDownBee(SceneObject beeObject, ContactPoint2D contact)
    {
        // The collider that was hit may sit on the bee's own object or on a child of it, so both
        // are searched.
        SlingBee? bee = beeObject.GetComponent<SlingBee>() ?? beeObject.GetComponentInParent<SlingBee>();
        // The push goes against the contact normal at a fixed strength: a normal of (0, 1) gives
        // (0, -200).
        Vector2 push = Vector2.Normalize(contact.Normal) * -200f;
        foreach (SceneObject? part in new[] { bee?._ActualBee, bee?._Honey })
        {
            if (part is null) continue;
            // A tween still running would keep moving the part against its new physics body.
            Tween.KillTweensOf(part.Transform);
            SlingScene.PlaceBeside(part, SceneObject);
            var body = part.GetOrAddComponent<Rigidbody2D>();
            body.AddForceAtPosition(push, contact.Point);
            part.Destroy(4f);
        }
        (bee?.SceneObject ?? beeObject).Destroy();
        if (_SplatParticle is not null)
        {
            SceneObject splat = _SplatParticle();
            SlingScene.PlaceBeside(splat, SceneObject);
            splat.Transform.Position = new Vector3(contact.Point, 0f);
            splat.SetActive(true);
        }
        if (_Splat is not null)
        {
            _Splat.Transform.Rotation = GameRandom.Shared.Range(0f, 360f);
            _Splat.SetActive(true);
        }
        Die(false);
    }

    /// <summary>Kills the frog once: with <paramref name="explode"/> it bursts into pieces, else it drops; the lose popup follows 0.5 s later.</summary>
    public void Die(bool explode)
    {
        // Several causes can strike in a row, and Update calls this each frame once the timer is
        // past 3 s; only the first call counts until Restart clears dead.
        if (dead) return;
        foreach (SceneObject o in _Triggers) o.SetActive(false);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Lose);
        dead = true;
        HapticController.Instance?.HeavyImpact();
        if (_LineRenderer is not null) _LineRenderer.Enabled = false;
        if (_Camera is not null) _Camera.Enabled = false;
        // Comes after dead is set, so the frog, now unattached, cannot be caught again by a flower
        // it still touches.
        Detach();
        if (explode)
        {
            if (ObjectHolder.Instance?._FrogDeathParticle is { } effect)
            {
                SceneObject burst = effect();
                SlingScene.PlaceBeside(burst, SceneObject);
                burst.Transform.Position = Transform.Position;
                burst.SetActive(true);
            }
            SceneObject.SetActive(false);
        }
        else
        {
            // Drops a launch that Update prepared but FixedUpdate has not yet applied. With no
            // speed and no solid collider, the frog then falls straight through everything.
            jump = false;
            if (_Rigidbody is not null) _Rigidbody.Velocity = Vector2.Zero;
            if (_PhysicalCollider is not null) _PhysicalCollider.Enabled = false;
        }
        ShowLoseLater().Forget(_SegmentManager ?? (Component)this);
    }

    private async Task ShowLoseLater()
    {
        // The frog may be hidden by now, so the wait belongs to the generator, which lives as long as the scene.
        Component owner = _SegmentManager ?? (Component)this;
        // Real time, so the 1.5 time scale does not shorten the wait.
        await owner.DelayRealtime(0.5f);
        // A restart during the wait has cleared dead, and the popup must not cover the new
        // attempt.
        if (!dead) return;
        _LoseCanvas?.SetActive(true);
        SceneObject.SetActive(false);
    }

    /// <summary>Lets go of the target; the first let-go past 80% may take the sharing screenshot.</summary>
    public void Detach()
    {
        attached = false;
        _LeftArm?.SetActive(false);
        _RightArm?.SetActive(false);
        if (_LeftJoint is not null) _LeftJoint.Enabled = false;
        if (_Rigidbody is not null) _Rigidbody.LinearDamping = _Rigidbody.AngularDamping = 0f;
        _Target = null;
        // A missing manager makes the comparison false, so the block below can rely on having one.
        // Restart leaves takenScreenshot set, so a new attempt takes no second picture.
        if (!takenScreenshot && _SegmentManager?.GetProgress() > 0.8f && ActivityManager.ShouldShowSharingMoment())
        {
            takenScreenshot = true;
            TakeScreenshotLater().Forget(_SegmentManager);
        }
    }

    private async Task TakeScreenshotLater()
    {
        await _SegmentManager!.DelayRealtime(0.15f);
        ScreenshotManager.Instance?.TakeScreenshotSquare(null, "gameplay");
    }

    private void Complete()
    {
        foreach (SceneObject o in _Triggers) o.SetActive(false);
        // The ending runs at normal speed; Restart brings the game's faster scale back.
        Time.TimeScale = 1f;
        _SegmentManager?.SetCompleted();
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.WinYay);
        // Read before the increment, so the popup names the level just won: winning level 7 stores
        // 8 but passes on 7.
        int level = GameLevelController.GetLevel(Enums.MainGames.FrogSling);
        GameLevelController.Increment(Enums.MainGames.FrogSling);
        UserFunctions.UserWonGame();
        UserFunctions.UserCompletedGame(Enums.MainGames.FrogSling, () => OpenLevelComplete(level).Forget(_SegmentManager ?? (Component)this));
    }

    private async Task OpenLevelComplete(int level)
    {
        await (_SegmentManager ?? (Component)this).DelayRealtime(1f);
        if (ReferenceHolder.Instance is { } registry && _CompleteCanvas is not null)
            await registry.OpenLevelComplete(_CompleteCanvas, level, Enums.MainGames.FrogSling);
    }

    /// <summary>Back to the start of the level (the generator's rebuild, or the "Reset" boundary).</summary>
    public void ResetSlingController() => Restart(continuing: false);

    /// <summary>Plays on after a rewarded ad from the highest flower caught this level; the progress stays.</summary>
    public void Continue() => Restart(continuing: true);

    /// <summary>
    /// Shared by both restarts. Continuing keeps the progress and the remembered flowers; starting
    /// over clears them.
    /// </summary>
    private void Restart(bool continuing)
    {
        Time.TimeScale = TimeScale;
        // Reads the progress for the screenshot, so it comes before SetProgress(0).
        Detach();
        hasCollidedSinceUnattached = dead = jump = attached = false;
        started = true;
        // After a death by the timer this is still above 3, and the next Update would kill the
        // frog again.
        timeUnattached = 0f;
        if (!continuing) _SegmentManager?.SetProgress(0f);
        if (_PhysicalCollider is not null) _PhysicalCollider.Enabled = true;
        previewPoints.Clear();
        if (_LineRenderer is not null)
        {
            _LineRenderer.SetPositions(ReadOnlySpan<Vector2>.Empty);
            _LineRenderer.Enabled = true;
        }
        _Victory?.SetActive(false);
        _Victory2?.SetActive(false);
        if (_Rigidbody is not null)
        {
            _Rigidbody.Velocity = Vector2.Zero;
            _Rigidbody.AngularVelocity = 0f;
        }
        // Falls back to the start position when nothing was caught or the best flower has been
        // destroyed.
        Transform.Position = continuing && _BestTarget is { IsAlive: true } best ? best.Transform.Position : initialPosition;
        Transform.LocalScale = new Vector2(2f, 2f);
        fingerTarget?.SetActive(false);
        isDragging = false;
        _Splat?.SetActive(false);
        if (!continuing)
        {
            _BestTarget = null;
            previousTarget = null;
        }
        SceneObject.SetActive(true);
        // Both camera calls read the frog's position, so they follow the move above; they also
        // switch on the camera that Die turned off.
        if (continuing) _Camera?.Snap();
        else _Camera?.Reset();
        foreach (SceneObject o in _Triggers) o.SetActive(true);
    }
}
