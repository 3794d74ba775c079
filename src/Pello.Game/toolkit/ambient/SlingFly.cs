using System.Collections;
using System.Numerics;
using Pello.Platform.Core;

namespace Pello;

/// <summary>A fly that drifts along its own right axis, bends its path now and then, and wraps round the screen edges.</summary>
/// <remarks>Main thread; reads the screen bounds the runner's generator writes.</remarks>
public class SlingFly : Component
{
    public SpriteRenderer? mainSprite;
    public Vector2 _SpeedMinMax = new(1f, 2f);
    public float speed, rotSpeed, spriteOffset;

    protected override void Awake()
    {
        spriteOffset = mainSprite is null ? 0f : mainSprite.Size.X * MathF.Abs(mainSprite.Transform.LossyScale.X);
        speed = GameRandom.Shared.Range(_SpeedMinMax.X, _SpeedMinMax.Y);
        StartRoutine(Turns());
    }

    private IEnumerator Turns()
    {
        while (true)
        {
            yield return new WaitForSeconds(2f);
            rotSpeed = GameRandom.Shared.Range(-1f, 1f);
        }
    }

    protected override void Update()
    {
        float r = Transform.Rotation * MathF.PI / 180f;
        Vector2 p = Transform.Position2D + new Vector2(MathF.Cos(r), MathF.Sin(r)) * speed * Time.UnscaledDeltaTime;
        Transform.Position = new Vector3(p, Transform.Position.Z);
        Transform.Rotation += rotSpeed;
        float w = spriteOffset;
        if (p.X - w - 2f > Config.Screen.worldXRight) Transform.Position = new Vector3(Config.Screen.worldXLeft - w, p.Y, 0f);
        else if (p.X + w + 2f < Config.Screen.worldXLeft) Transform.Position = new Vector3(Config.Screen.worldXRight + w, p.Y, 0f);
    }
}
