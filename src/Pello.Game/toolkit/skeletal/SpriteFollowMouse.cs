using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>
/// Lets the player drag a world sprite inside a rectangle and reports each arrival at its bottom edge (the mochi
/// pounding listens to that). Main thread.
/// </summary>
public class SpriteFollowMouse : Component
{
    public float minXPosition = -5f;
    public float maxXPosition = 5f;
    public float minYPosition = -5f;
    public float maxYPosition = 5f;

    /// <summary>Shrink the range by half the sprite's size, so the whole sprite stays inside.</summary>
    public bool accountForSpriteSize = true;

    /// <summary>An editor aid; nothing draws it in the game.</summary>
    public bool showBoundaryGizmos = true;

    public float effectiveMinX, effectiveMaxX, effectiveMinY, effectiveMaxY;

    private SpriteRenderer? _spriteRenderer;
    private Camera? _mainCamera;
    /// <summary>The object was at the bottom at the previous drag update.</summary>
    public bool wasAtMinYLastFrame;

    /// <summary>Raised when the dragged object reaches the bottom of its range; it has to leave it before the next one.</summary>
    public event Action? OnMinYBoundaryHit;

    protected override void Start()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _mainCamera = Engine.MainCamera;
        if (_mainCamera is null)
        {
            Log.Error("No Main Camera found in the scene!");
            Enabled = false;
            return;
        }
        CalculateEffectiveBounds();
    }

    /// <summary>The range actually used: the four positions, shrunk by half the sprite's size when asked, min and max in order.</summary>
    public void CalculateEffectiveBounds()
    {
        effectiveMinX = minXPosition;
        effectiveMaxX = maxXPosition;
        effectiveMinY = minYPosition;
        effectiveMaxY = maxYPosition;
        if (accountForSpriteSize && _spriteRenderer is { } sprite)
        {
            var half = sprite.Size * Vector2.Abs(sprite.Transform.LossyScale) / 2f;
            effectiveMinX += half.X;
            effectiveMaxX -= half.X;
            effectiveMinY += half.Y;
            effectiveMaxY -= half.Y;
        }
        if (effectiveMinX > effectiveMaxX)
        {
            Log.Warning("Min X position is greater than Max X position! Swapping values.");
            (effectiveMinX, effectiveMaxX) = (effectiveMaxX, effectiveMinX);
        }
        if (effectiveMinY > effectiveMaxY)
        {
            Log.Warning("Min Y position is greater than Max Y position! Swapping values.");
            (effectiveMinY, effectiveMaxY) = (effectiveMaxY, effectiveMinY);
        }
    }

    protected override void Update()
    {
        if (!Input.PointerHeld) return;
        if (_mainCamera is null || _mainCamera.IsDestroyed) _mainCamera = Engine.MainCamera;
        if (_mainCamera is null) return;
        var world = _mainCamera.ScreenToWorld(Input.PointerPosition);
        var position = new Vector3(Math.Clamp(world.X, effectiveMinX, effectiveMaxX), Math.Clamp(world.Y, effectiveMinY, effectiveMaxY),
            Transform.Position.Z);
        Transform.Position = position;
        bool atBottom = Approximately(position.Y, effectiveMinY);
        if (atBottom && !wasAtMinYLastFrame) OnMinYBoundaryHit?.Invoke();
        wasAtMinYLastFrame = atBottom;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
