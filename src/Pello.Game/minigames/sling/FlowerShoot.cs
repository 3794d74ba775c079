/*
 * Runs a flower that fires on a timer and the bullets it sends out. Start launches the Shooting
 * routine, which calls Shoot for each round, while Update turns the head towards the player when
 * shouldTarget is set. Shoot builds a bullet, gives it a reference back to its flower and a
 * velocity along the head's rotation. From then on the bullet acts by its own physics callbacks:
 * it kills the player it meets and may call StopShooting, which ends the routine.
 */
using System.Collections;
using System.Numerics;
using Pello;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Games.Sling;

/// <summary>A shooting flower: after its starting delay it fires single shots, or bursts of three 0.2 s apart, every <see cref="shootInterval"/> seconds of game time.</summary>
public class FlowerShoot : Component
{
    public enum ShootingType { SingleShot = 0, TripleShot = 1 }

    public SceneObject? playerTransform;
    public Func<SceneObject>? bulletTemplate;
    public SceneObject? shootPoint;
    public SceneObject? headTransform;
    public SceneObject?[] headFlowers = new SceneObject?[4];
    public bool shouldTarget;
    public ShootingType shootingType;
    public float startingDelay;
    public float shootInterval = 3f;
    public float scaleDuration = 1f;
    public float tripleShotDelay = 0.2f;
    public Vector2 originalScale = Vector2.One;
    public Pello.Platform.Audio.AudioSource? source;

    /// <summary>The bullets fired so far, as (game time, bullet).</summary>
    public int shots;

    private Routine? shooting;

    protected override void Start()
    {
        if (headTransform is not null) originalScale = headTransform.Transform.LocalScale;
        // The routine begins with a wait, so the player and audio source looked up below are in
        // place before the first shot.
        shooting = StartRoutine(Shooting());
        if (shouldTarget) playerTransform = Engine.FindObjectByType<SlingController>(includeInactive: true)?.SceneObject;
        source ??= GetComponent<Pello.Platform.Audio.AudioSource>();
        if (source is not null) source.Volume *= Math.Clamp(App.m_PlayerProfile?._SFXVolume ?? 1f, 0f, 1f);
    }

    protected override void Update()
    {
        if (headTransform is null) return;
        if (shouldTarget && playerTransform is not null)
        {
            Vector2 to = playerTransform.Transform.Position2D - headTransform.Transform.Position2D;
            float angle = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI;
            // Under a mirrored parent half a turn is taken off here, and Shoot reverses the
            // velocity to match. For a player straight to the left Atan2 gives 180, which becomes
            // 0; Shoot then takes (1, 0) * 20 * -1, so the bullet still flies left.
            if (SceneObject.Parent is { } parent && parent.Transform.LossyScale.X < 0f) angle -= 180f;
            headTransform.Transform.Rotation = angle;
        }
        foreach (SceneObject? flower in headFlowers)
            if (flower is not null) flower.Transform.LocalScale = new Vector2(1f, headTransform.Transform.LocalScale.Y);
    }

    private IEnumerator Shooting()
    {
        yield return new WaitForSeconds(startingDelay);
        while (true)
        {
            if (shootingType == ShootingType.SingleShot)
            {
                Shoot();
                yield return new WaitForSeconds(shootInterval);
                continue;
            }
            // With the defaults the shots leave at about 0, 0.2 and 0.4 s. The third is followed
            // by tripleShotDelay as well, so the next burst starts about 3.6 s after this one
            // began, against 3 s between single shots.
            for (int i = 0; i < 3; i++)
            {
                Shoot();
                yield return new WaitForSeconds(tripleShotDelay);
            }
            yield return new WaitForSeconds(shootInterval);
        }
    }

    /// <summary>The bullet stopped this flower: no more shots, and the flower is switched off.</summary>
    public void StopShooting()
    {
        if (shooting is not null) StopRoutine(shooting);
        shooting = null;
        SceneObject.SetActive(false);
    }

    // The bullet leaves at once, so a burst's timing is the routine's; the head's swell only shows it.
    private void Shoot()
    {
        // Counted before the template check, so it grows even when there is no bullet to build.
        shots++;
        if (headTransform is { } head)
        {
            Transform t = head.Transform;
            float half = scaleDuration / 2f;
            // Both sizes come from originalScale, not from the current scale. A burst's shots are
            // closer together than one swell lasts, and working from the current scale would let
            // the head keep growing.
            t.TweenScale(new Vector3(originalScale * 1.2f, 1f), half).SetEase(Ease.OutBack).SetLink(this)
                .OnComplete(() => t.TweenScale(new Vector3(originalScale, 1f), half).SetEase(Ease.OutBack).SetLink(this));
        }
        source?.Play();
        if (bulletTemplate is null) return;
        SceneObject bullet = bulletTemplate();
        SlingScene.PlaceBeside(bullet, SceneObject);
        bullet.Transform.Position = (shootPoint ?? SceneObject).Transform.Position;
        bullet.Transform.Rotation = 0f;
        bullet.GetOrAddComponent<Bullet>().flowerShoot = this;
        bullet.SetActive(true);
        float r = (headTransform ?? SceneObject).Transform.Rotation * MathF.PI / 180f;
        // Either mirroring alone reverses the shot; the parent's and the flower's own together
        // cancel out.
        float mirror = (SceneObject.Parent?.Transform.LossyScale.X ?? 1f) < 0f ? -1f : 1f;
        float own = Transform.LocalScale.X < 0f ? -1f : 1f;
        if (bullet.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(MathF.Cos(r), MathF.Sin(r)) * 20f * mirror * own;
    }
}

/// <summary>A flower's bullet: it acts once, on its first solid contact or on entering the player's trigger, and is gone.</summary>
public class Bullet : Component
{
    public FlowerShoot? flowerShoot;
    public bool hit;

    protected override void Start()
    {
        if (Controller.Instance is { } walls && GetComponent<Collider2D>() is { } own) walls.IgnoreWalls(own);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Set before the effects below, so a second contact reported before the bullet is gone
        // cannot kill or burst again.
        if (hit) return;
        hit = true;
        Effect();
        // Whatever was struck, the bullet is used up. On this path a Lilypad player stops the
        // flower, while a frog leaves it shooting.
        if (collision.SceneObject.GetComponent<SlingController>() is { } frog) frog.Die(true);
        else if (collision.SceneObject.GetComponent<Lilypad.Player>() is { } player)
        {
            player.Die(true);
            flowerShoot?.StopShooting();
        }
        SceneObject.Destroy();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A trigger without the Player tag leaves the bullet flying, unlike a solid contact.
        if (hit || other.SceneObject.Tag != "Player") return;
        hit = true;
        Effect();
        if (other.SceneObject.GetComponent<SlingController>() is { } frog)
        {
            flowerShoot?.StopShooting();
            frog.Die(true);
        }
        else if (other.SceneObject.GetComponent<Lilypad.Player>() is { } player)
        {
            flowerShoot?.StopShooting();
            player.Die(true);
        }
        SceneObject.Destroy();
    }

    /// <summary>
    /// Both callbacks call this before destroying the bullet, because the burst is placed at its
    /// position. Without a holder or a template there is no burst, and the hit still counts.
    /// </summary>
    private void Effect()
    {
        if (ObjectHolder.Instance?._BulletParticle is not { } effect) return;
        SceneObject burst = effect();
        SlingScene.PlaceBeside(burst, SceneObject);
        burst.Transform.Position = Transform.Position;
        burst.SetActive(true);
    }
}
