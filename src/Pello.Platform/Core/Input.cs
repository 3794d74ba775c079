using System.Numerics;
using Pello.Platform.Input;

namespace Pello.Platform.Core;

/// <summary>
/// This frame's input, read from the engine's <see cref="IInputSource"/> at the start of every frame: the primary
/// pointer (mouse or first touch), the wheel and the keys, with pressed/released edges. Main thread only.
/// </summary>
public sealed class Input
{
    private HashSet<string> _keys = new(StringComparer.Ordinal);
    private HashSet<string> _previousKeys = new(StringComparer.Ordinal);
    private bool _polled;

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>True while the pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame the pointer was released.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>
    /// Fingers on the screen this frame: 1 while the mouse is held and in the frame it is let go (as a lifting
    /// finger still counts in the frame it ends), 0 otherwise; plus any fingers besides the pointer.
    /// </summary>
    public int TouchCount => (PointerHeld || PointerReleased ? 1 : 0) + Math.Max(0, State.ExtraTouches);

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame ("" when none).</summary>
    public string TypedText => State.TypedText ?? "";

    /// <summary>The raw state of this frame.</summary>
    public InputState State { get; private set; } = InputState.None;

    /// <summary>True while the key is held ("Escape", "Space", "A" …).</summary>
    public bool GetKey(string key) => _keys.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(string key) => _keys.Contains(key) && !_previousKeys.Contains(key);

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(string key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    internal void Update(in InputState s)
    {
        bool wasHeld = PointerHeld;
        PointerDelta = _polled ? s.PointerPosition - PointerPosition : Vector2.Zero;
        _polled = true;
        PointerPosition = s.PointerPosition;
        PointerHeld = s.PointerDown;
        PointerPressed = s.PointerDown && !wasHeld;
        PointerReleased = !s.PointerDown && wasHeld;
        Wheel = s.Wheel;
        State = s;
        (_previousKeys, _keys) = (_keys, _previousKeys);
        _keys.Clear();
        if (s.KeysDown is HashSet<string> set) foreach (var k in set) _keys.Add(k);
        else if (s.KeysDown is not null) foreach (var k in s.KeysDown) _keys.Add(k);
    }
}
