using Pello.Platform.Services;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>The window system's clipboard through Raylib. Needs an open window; main thread only.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value ?? "");
    }
}
