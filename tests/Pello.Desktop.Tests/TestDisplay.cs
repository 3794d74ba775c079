using System.Runtime.InteropServices;

namespace Pello.Desktop.Tests;

/// <summary>Points the window library at a display. It reads DISPLAY from the C environment, which
/// Environment.SetEnvironmentVariable does not touch.</summary>
internal static class TestDisplay
{
    public static void Use(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        Assert.Equal(0, SetEnv("DISPLAY", display, 1));
        Assert.Equal(0, SetEnv("LIBGL_ALWAYS_SOFTWARE", "1", 1));
    }

#pragma warning disable SYSLIB1054 // a source-generated import would need unsafe code in the test project
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
#pragma warning restore SYSLIB1054
}
