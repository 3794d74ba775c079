using Pello.Platform.Core;

namespace Pello.Benchmarks;

/// <summary>Pello breathes gently and leans towards the pointer once it has moved.</summary>
public sealed class PlaceholderIdle : Component
{
    private float _time;
    private float _lean;
    private System.Numerics.Vector2? _firstPointer;
    private bool _pointerMoved;
    private float _baseY;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _time += dt;
        var pointer = Input.PointerPosition;
        // Before the pointer moves the window reports its corner, which would tip Pello over.
        _firstPointer ??= pointer;
        _pointerMoved |= pointer != _firstPointer;
        var screen = Engine.Renderer.ScreenSize;
        float target = _pointerMoved ? -Math.Clamp((pointer.X - screen.X / 2f) / MathF.Max(1f, screen.X / 2f), -1f, 1f) * 4f : 0f;
        _lean += (target - _lean) * MathF.Min(1f, dt * 6f);
        Transform.LocalRotation = _lean;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _baseY + MathF.Sin(_time * 2.4f) * 0.04f };
    }
}
