using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Games.Lilypad;

/// <summary>
/// The lilypad camera: it climbs with the frog (never down) while the frog lives, and after a falling death sinks
/// smoothly to 40 below the frog, never under where it started.
/// </summary>
/// <remarks>Main thread; on the game camera, reset with every rebuild of the level.</remarks>
public class SimpleCamera : Component
{
    public const float ReferenceSize = 16.875f, SinkBelow = 40f;

    public SceneObject? playerTransform;
    public LevelSpawner? _LevelSpawner;
    public float highestY;
    public float _targetOffset = 1.5f;
    public float initY;
    public float pos;
    public bool dead;
    public bool camFollow = true;
    public float smoothTime = 0.3f;
    public float velocity;

    private bool measured;
    private Action? subscribed;

    protected override void OnEnable()
    {
        if (_LevelSpawner is null || subscribed is not null) return;
        subscribed = Reset;
        _LevelSpawner.OnReset += subscribed;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null && _LevelSpawner is { IsAlive: true } spawner) spawner.OnReset -= subscribed;
        subscribed = null;
    }

    protected override void LateUpdate()
    {
        // At the end of the first frame: where the camera starts, and the lead above the frog for this view's size.
        if (!measured)
        {
            measured = true;
            initY = Transform.Position.Y;
            if (GetComponent<Camera>() is { } camera) _targetOffset = camera.OrthographicSize * (_targetOffset / ReferenceSize);
            return;
        }
        if (!camFollow || dead || Frog is not { } frog) return;
        highestY = Math.Max(highestY, frog.Transform.Position.Y + _targetOffset);
        Vector3 p = Transform.Position;
        Transform.Position = p with { Y = p.Y + (highestY - p.Y) * Math.Clamp(Time.DeltaTime * 5f, 0f, 1f) };
    }

    protected override void FixedUpdate()
    {
        if (!camFollow || !dead || Frog is not { } frog) return;
        highestY = Math.Max(highestY, frog.Transform.Position.Y + _targetOffset);
        Vector3 p = Transform.Position;
        float y = Damping.SmoothDamp(p.Y, Math.Max(initY, pos), ref velocity, smoothTime, Time.FixedDeltaTime);
        Transform.Position = new Vector3(0f, y, p.Z);
    }

    private SceneObject? Frog => playerTransform is { IsAlive: true } frog ? frog : null;

    public void Die()
    {
        dead = true;
        pos = (Frog?.Transform.Position.Y ?? Transform.Position.Y) - SinkBelow;
    }

    public void Reset()
    {
        highestY = 0f;
        dead = false;
    }

    public void HardReset()
    {
        Reset();
        velocity = 0f;
        Transform.Position = new Vector3(0f, Frog?.Transform.Position.Y ?? Transform.Position.Y, Transform.Position.Z);
    }
}
