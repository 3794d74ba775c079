using System.Numerics;
using Pello.Platform.Core;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The follow camera: it eases toward the flower the frog hangs from (or the frog in flight), never more than
/// <see cref="maxYFollowDistance"/> below the highest point since the last catch, and never under <see cref="MinY"/>.
/// </summary>
/// <remarks>Main thread; switched off by the frog's death.</remarks>
public class SimpleCamera : Component
{
    public const float MinY = 13.39f;

    public SlingController? _Player;
    public SceneObject? _Target;
    public float _targetOffset = 1.5f;
    public float maxYFollowDistance = 10f;
    public Vector3 initPos;
    public float highestY;

    protected override void Awake()
    {
        initPos = Transform.Position;
        highestY = Transform.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (_Player is null || _Player.IsDestroyed) return;
        _Target = _Player.attached && _Player._Target is not null ? _Player._Target : _Player.SceneObject;
        if (_Target is null) return;
        highestY = Math.Max(highestY, _Target.Transform.Position.Y);
        var goal = new Vector3(0f, Math.Max(_Target.Transform.Position.Y + _targetOffset, highestY - maxYFollowDistance), -10f);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(Time.DeltaTime * 5f, 0f, 1f));
        // Held at the floor here too: the frame's input reads the view between this step and the frame's end.
        Clamp();
    }

    protected override void LateUpdate() => Clamp();

    private void Clamp()
    {
        if (Transform.Position.Y < MinY) Transform.Position = Transform.Position with { Y = MinY };
    }

    public void SetHighestY()
    {
        if (_Player is not null) highestY = _Player.Transform.Position.Y;
    }

    public void Snap()
    {
        float y = _Player?.Transform.Position.Y ?? 0f;
        Transform.Position = new Vector3(0f, y, -10f);
        highestY = y;
        Enabled = true;
        Clamp();
    }

    public void Reset()
    {
        Transform.Position = initPos;
        highestY = _Player?.Transform.Position.Y ?? initPos.Y;
        Enabled = true;
        Clamp();
    }
}
