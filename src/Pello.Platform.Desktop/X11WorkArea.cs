using System.Runtime.InteropServices;

namespace Pello.Platform.Desktop;

/// <summary>
/// The desktop's work area (the screen less its panels and docks) as the window manager publishes it on the X root
/// window; null where there is no X library, no window manager saying so, or no display.
/// </summary>
internal static unsafe class X11WorkArea
{
    private const nuint AnyPropertyType = 0;
    private const int Success = 0;

    public static (int X, int Y, int Width, int Height)? Get()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!TryExport(x11, "XOpenDisplay", out var open) || !TryExport(x11, "XCloseDisplay", out var close)
            || !TryExport(x11, "XDefaultRootWindow", out var root) || !TryExport(x11, "XInternAtom", out var intern)
            || !TryExport(x11, "XGetWindowProperty", out var property) || !TryExport(x11, "XFree", out var free))
            return null;

        IntPtr display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        IntPtr name = Marshal.StringToCoTaskMemUTF8("_NET_WORKAREA");
        try
        {
            nuint atom = ((delegate* unmanaged<IntPtr, IntPtr, int, nuint>)intern)(display, name, 1);
            if (atom == 0) return null;
            nuint window = ((delegate* unmanaged<IntPtr, nuint>)root)(display);
            nuint type;
            int format;
            nuint count, after;
            IntPtr data;
            int status = ((delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, IntPtr*, int>)property)(
                display, window, atom, 0, 4, 0, AnyPropertyType, &type, &format, &count, &after, &data);
            if (status != Success || data == IntPtr.Zero) return null;
            try
            {
                // Format 32 comes as C longs; the first four are the current desktop's x, y, width and height.
                if (format != 32 || count < 4) return null;
                var values = (nint*)data;
                return ((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            }
            finally
            {
                ((delegate* unmanaged<IntPtr, int>)free)(data);
            }
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            ((delegate* unmanaged<IntPtr, int>)close)(display);
        }
    }

    private static bool TryExport(IntPtr library, string name, out IntPtr address) => NativeLibrary.TryGetExport(library, name, out address);
}
