using System.Numerics;

namespace Pello.Platform.Input;

/// <summary>
/// Turns the window's input events (button and key presses and releases, moves, wheel, typed text) into frame
/// states. Events that change nothing already changed in the frame being gathered share it; a release of a button
/// pressed in that frame, a second press of a key, or a move after a press opens the next frame. So a click or a key
/// tap quicker than a frame still reaches the game as a press frame and a release frame, in order.
/// </summary>
/// <remarks>Main thread only: the back end feeds it between frames, the engine polls it once a frame.</remarks>
public sealed class EdgeInput : IInputSource
{
    private readonly Queue<Pending> _queued = new();
    private Pending? _open;
    private InputState _last = InputState.None;

    /// <summary>Whether the primary button is down after every event fed so far.</summary>
    public bool PointerIsDown => Latest.PointerDown;

    /// <summary>The keys down after every event fed so far.</summary>
    public IReadOnlySet<string> KeysDown => Latest.KeysDown ?? InputState.None.KeysDown;

    private InputState Latest => _open?.State ?? _last;

    public void PointerPress(Vector2 position)
    {
        if (PointerIsDown) return;
        var frame = Open(f => f.PointerEdge);
        frame.State = frame.State with { PointerDown = true, PointerPosition = position };
        frame.PointerEdge = true;
    }

    public void PointerRelease(Vector2 position)
    {
        if (!PointerIsDown) return;
        var frame = Open(f => f.PointerEdge);
        frame.State = frame.State with { PointerDown = false, PointerPosition = position };
        frame.PointerEdge = true;
    }

    public void PointerMove(Vector2 position)
    {
        if (Latest.PointerPosition == position) return;
        // A move after a press in the same frame would move the press itself.
        var frame = Open(f => f.PointerEdge && f.State.PointerDown);
        frame.State = frame.State with { PointerPosition = position };
    }

    public void Scroll(float amount)
    {
        var frame = Open(_ => false);
        frame.State = frame.State with { Wheel = frame.State.Wheel + amount };
    }

    public void KeyPress(string key)
    {
        if (KeysDown.Contains(key)) return;
        var frame = Open(f => f.KeyEdges.Contains(key));
        frame.State = frame.State with { KeysDown = new HashSet<string>(frame.State.KeysDown ?? InputState.None.KeysDown) { key } };
        frame.KeyEdges.Add(key);
    }

    public void KeyRelease(string key)
    {
        if (!KeysDown.Contains(key)) return;
        var frame = Open(f => f.KeyEdges.Contains(key));
        var keys = new HashSet<string>(frame.State.KeysDown ?? InputState.None.KeysDown);
        keys.Remove(key);
        frame.State = frame.State with { KeysDown = keys };
        frame.KeyEdges.Add(key);
    }

    /// <summary>Characters typed, after the keyboard layout.</summary>
    public void Type(string text)
    {
        if (text.Length == 0) return;
        var frame = Open(_ => false);
        frame.State = frame.State with { TypedText = frame.State.TypedText + text };
    }

    /// <inheritdoc />
    public InputState Poll()
    {
        if (_queued.Count > 0)
        {
            var next = _queued.Dequeue();
            if (ReferenceEquals(next, _open)) _open = null;
            _last = next.State;
        }
        else if (_last.Wheel != 0 || _last.TypedText is not null)
        {
            _last = _last with { Wheel = 0, TypedText = null };
        }
        return _last;
    }

    // The frame being gathered, or a new one when the event would undo what that frame already holds.
    private Pending Open(Func<Pending, bool> needsNewFrame)
    {
        if (_open is null || needsNewFrame(_open))
        {
            _open = new Pending { State = Latest with { Wheel = 0, TypedText = null } };
            _queued.Enqueue(_open);
        }
        return _open;
    }

    private sealed class Pending
    {
        public InputState State;
        public bool PointerEdge;
        public readonly HashSet<string> KeyEdges = new();
    }
}
