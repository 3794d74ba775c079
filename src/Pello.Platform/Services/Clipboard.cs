namespace Pello.Platform.Services;

/// <summary>The clipboard the game uses; the desktop launcher puts the window's in place at start-up.</summary>
public static class Clipboard
{
    private static IClipboard _current = new MemoryClipboard();

    public static IClipboard Current
    {
        get => _current;
        set => _current = value ?? new MemoryClipboard();
    }
}
