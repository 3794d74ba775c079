using System.Numerics;
using System.Runtime.InteropServices;
using Pello.Platform.Input;

namespace Pello.Platform.Desktop;

/// <summary>
/// Listens to the window library's own input events, before Raylib folds them into once-a-frame states: every
/// button and key press and release, move, wheel step and typed character reaches <see cref="EdgeInput"/> in order.
/// Raylib's handlers still run after ours, except for F12, whose only use there is writing screenshot files into
/// the working folder. Main thread only, with the window open.
/// </summary>
internal static unsafe class GlfwEventHook
{
    private const int Press = 1, Release = 0, F12 = 301;

    private static readonly string[] Names =
    [
        "IsMouseButtonDown", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback",
        "glfwSetCharCallback", "glfwSetCursorPosCallback", "glfwSetScrollCallback",
    ];

    private static readonly Dictionary<int, string> KeyNameByCode = KeyNames.All.ToDictionary(k => (int)k.Key, k => k.Name);

    private static EdgeInput? _sink;
    private static Func<Vector2, Vector2> _toScreen = p => p;
    private static Vector2 _cursor;
    private static delegate* unmanaged<IntPtr, int, int, int, void> _mouse;
    private static delegate* unmanaged<IntPtr, int, int, int, int, void> _key;
    private static delegate* unmanaged<IntPtr, uint, void> _char;
    private static delegate* unmanaged<IntPtr, double, double, void> _cursorPos;
    private static delegate* unmanaged<IntPtr, double, double, void> _scroll;

    /// <summary>Window coordinates to the game's screen pixels (the letterbox, when there is one).</summary>
    public static Func<Vector2, Vector2> ToScreen { set => _toScreen = value; }

    /// <summary>Routes the window's events to <paramref name="sink"/>; false (and nothing changed) when the window
    /// library's functions cannot be found in this build of Raylib.</summary>
    public static bool TryInstall(EdgeInput sink, Vector2 cursor)
    {
        if (_sink is not null) { _sink = sink; return true; }
        var path = LoadedLibraryPath("libraylib.so");
        if (path is null || !NativeLibrary.TryLoad(path, out var handle)) return false;
        var symbols = ElfSymbols.Read(path, Names);
        if (Names.Any(n => !symbols.ContainsKey(n)) || !NativeLibrary.TryGetExport(handle, "IsMouseButtonDown", out var exported))
            return false;
        nint bias = exported - (nint)symbols["IsMouseButtonDown"];
        nint At(string name) => bias + (nint)symbols[name];
        IntPtr Set(string name, IntPtr w, IntPtr callback) => ((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)At(name))(w, callback);

        var window = ((delegate* unmanaged<IntPtr>)At("glfwGetCurrentContext"))();
        if (window == IntPtr.Zero) return false;
        _sink = sink;
        _cursor = cursor;
        _mouse = (delegate* unmanaged<IntPtr, int, int, int, void>)Set("glfwSetMouseButtonCallback", window,
            (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnMouse);
        _key = (delegate* unmanaged<IntPtr, int, int, int, int, void>)Set("glfwSetKeyCallback", window,
            (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, int, void>)&OnKey);
        _char = (delegate* unmanaged<IntPtr, uint, void>)Set("glfwSetCharCallback", window,
            (IntPtr)(delegate* unmanaged<IntPtr, uint, void>)&OnChar);
        _cursorPos = (delegate* unmanaged<IntPtr, double, double, void>)Set("glfwSetCursorPosCallback", window,
            (IntPtr)(delegate* unmanaged<IntPtr, double, double, void>)&OnCursor);
        _scroll = (delegate* unmanaged<IntPtr, double, double, void>)Set("glfwSetScrollCallback", window,
            (IntPtr)(delegate* unmanaged<IntPtr, double, double, void>)&OnScroll);
        return true;
    }

    private static string? LoadedLibraryPath(string file)
    {
        try
        {
            return File.ReadLines("/proc/self/maps").Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(f => f.Length >= 6 && Path.GetFileName(f[5]) == file).Select(f => f[5]).FirstOrDefault();
        }
        catch (IOException) { return null; }
    }

    // Each handler passes the event on to Raylib first, then records it; an exception must never cross into C.
    [UnmanagedCallersOnly]
    private static void OnMouse(IntPtr window, int button, int action, int mods)
    {
        if (_mouse != null) _mouse(window, button, action, mods);
        if (button != 0) return;
        Guard(() =>
        {
            if (action == Press) _sink?.PointerPress(_toScreen(_cursor));
            else if (action == Release) _sink?.PointerRelease(_toScreen(_cursor));
        });
    }

    [UnmanagedCallersOnly]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (_key != null && key != F12) _key(window, key, scancode, action, mods);
        if (!KeyNameByCode.TryGetValue(key, out var name)) return;
        Guard(() =>
        {
            if (action == Press) _sink?.KeyPress(name);
            else if (action == Release) _sink?.KeyRelease(name);
        });
    }

    [UnmanagedCallersOnly]
    private static void OnChar(IntPtr window, uint codepoint)
    {
        if (_char != null) _char(window, codepoint);
        if (codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return; // not a character
        Guard(() => _sink?.Type(char.ConvertFromUtf32((int)codepoint)));
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(IntPtr window, double x, double y)
    {
        if (_cursorPos != null) _cursorPos(window, x, y);
        _cursor = new Vector2((float)x, (float)y);
        Guard(() => _sink?.PointerMove(_toScreen(_cursor)));
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (_scroll != null) _scroll(window, x, y);
        float amount = (float)(Math.Abs(x) > Math.Abs(y) ? x : y);
        Guard(() => _sink?.Scroll(amount));
    }

    private static void Guard(Action record)
    {
        try { record(); }
        catch (Exception e) { Logging.Log.Error($"[Input] An input event was dropped: {e.Message}"); }
    }
}
