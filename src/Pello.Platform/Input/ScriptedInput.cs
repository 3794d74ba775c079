using System.Numerics;

namespace Pello.Platform.Input;

/// <summary>
/// Input for headless runs. Every scripted change becomes the state of one frame, in order, so a press and a
/// release asked for between two frames still show up as two frames. With nothing queued the last state holds.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputState> _queued = new();
    private InputState _last = InputState.None;

    /// <summary>The state the next scripted change builds on.</summary>
    public InputState Latest => _queued.Count > 0 ? _queued.Last() : _last;

    public void PointerDown(Vector2 position) => Push(Latest with { PointerPosition = position, PointerDown = true, Wheel = 0, TypedText = null });

    public void PointerMove(Vector2 position) => Push(Latest with { PointerPosition = position, Wheel = 0, TypedText = null });

    /// <summary>Releases the pointer where it is, or at <paramref name="position"/>.</summary>
    public void PointerUp(Vector2? position = null) =>
        Push(Latest with { PointerPosition = position ?? Latest.PointerPosition, PointerDown = false, Wheel = 0, TypedText = null });

    /// <summary>From the next frame on, <paramref name="extra"/> more fingers rest on the screen beside the pointer.</summary>
    public void Touches(int extra) => Push(Latest with { ExtraTouches = extra, Wheel = 0, TypedText = null });

    /// <summary>One frame of wheel movement.</summary>
    public void Scroll(float amount) => Push(Latest with { Wheel = amount, TypedText = null });

    public void KeyDown(string key) => Push(Latest with { KeysDown = new HashSet<string>(Latest.KeysDown ?? new HashSet<string>()) { key }, Wheel = 0, TypedText = null });

    public void KeyUp(string key)
    {
        var keys = new HashSet<string>(Latest.KeysDown ?? new HashSet<string>());
        keys.Remove(key);
        Push(Latest with { KeysDown = keys, Wheel = 0, TypedText = null });
    }

    /// <summary>One frame in which <paramref name="text"/> is typed.</summary>
    public void Type(string text) => Push(Latest with { TypedText = text, Wheel = 0 });

    public InputState Poll()
    {
        if (_queued.Count > 0) _last = _queued.Dequeue();
        else if (_last.Wheel != 0 || _last.TypedText is not null) _last = _last with { Wheel = 0, TypedText = null };
        return _last;
    }

    private void Push(InputState s) => _queued.Enqueue(s);
}
