using System.Numerics;

namespace Pello.Platform.Input;

/// <summary>The input of one frame: the primary pointer (mouse or first touch), the wheel and the keys held.</summary>
public readonly record struct InputState
{
    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; init; }

    public bool PointerDown { get; init; }

    /// <summary>Fingers on the screen besides the primary pointer (a mouse has none; scripts may add them).</summary>
    public int ExtraTouches { get; init; }

    /// <summary>Wheel movement this frame (positive away from the user); the hub maps it to pinch zoom.</summary>
    public float Wheel { get; init; }

    /// <summary>Names of keys held this frame ("Escape", "Space", "A" …).</summary>
    public IReadOnlySet<string> KeysDown { get; init; }

    /// <summary>Characters typed this frame, in order (after the keyboard layout), or null.</summary>
    public string? TypedText { get; init; }

    public static readonly InputState None = new() { KeysDown = new HashSet<string>() };
}
