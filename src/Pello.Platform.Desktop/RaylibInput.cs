using Pello.Platform.Input;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Reads the window's input: the mouse is the primary pointer (left button held = pointer down), the wheel is
/// the wheel, and the keys held are named by <see cref="KeyNames"/>. Main thread only, with the window open.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly List<string> _held = new();
    private HashSet<string> _keys = new();
    private readonly System.Text.StringBuilder _typed = new();

    /// <inheritdoc />
    public InputState Poll()
    {
        _held.Clear();
        foreach (var (key, name) in KeyNames.All)
            if (Raylib.IsKeyDown(key)) _held.Add(name);

        // A handed-out key set is never changed, so the previous one is kept while the same keys are held.
        if (_held.Count != _keys.Count || !_held.TrueForAll(_keys.Contains))
            _keys = new HashSet<string>(_held);

        string? typed = null;
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF) continue; // not a character
            _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0) { typed = _typed.ToString(); _typed.Clear(); }

        return new InputState
        {
            TypedText = typed,
            PointerPosition = Raylib.GetMousePosition(),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            KeysDown = _keys,
        };
    }
}
