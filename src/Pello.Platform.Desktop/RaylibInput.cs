using System.Numerics;
using Pello.Platform.Input;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Reads the window's input: the mouse is the primary pointer (left button held = pointer down), the wheel is
/// the wheel, and the keys are named by <see cref="KeyNames"/>. Every press and release reaches the game as its own
/// frame through <see cref="EdgeInput"/>, fed by the window library's events; where those cannot be reached it falls
/// back to the state Raylib keeps once a frame. Main thread only, with the window open.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly EdgeInput _edges = new();
    private Func<Vector2, Vector2> _toScreen = p => p;
    private bool? _hooked;

    /// <summary>Window coordinates to the game's screen pixels; the loop sets it when the picture is letterboxed.</summary>
    public Func<Vector2, Vector2> ToScreen
    {
        set { _toScreen = value; GlfwEventHook.ToScreen = value; }
    }

    /// <inheritdoc />
    public InputState Poll()
    {
        _hooked ??= GlfwEventHook.TryInstall(_edges, Raylib.GetMousePosition());
        if (_hooked == false) ReadFrameState();
        return _edges.Poll();
    }

    // Without the events: what Raylib saw change since the last frame.
    private void ReadFrameState()
    {
        _edges.PointerMove(_toScreen(Raylib.GetMousePosition()));
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_edges.PointerIsDown) _edges.PointerPress(_toScreen(Raylib.GetMousePosition()));
        else if (!down && _edges.PointerIsDown) _edges.PointerRelease(_toScreen(Raylib.GetMousePosition()));
        foreach (var (key, name) in KeyNames.All)
        {
            bool held = Raylib.IsKeyDown(key);
            if (held != _edges.KeysDown.Contains(name))
            {
                if (held) _edges.KeyPress(name);
                else _edges.KeyRelease(name);
            }
        }
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && c is not (>= 0xD800 and <= 0xDFFF)) _edges.Type(char.ConvertFromUtf32(c));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) _edges.Scroll(wheel);
    }
}
