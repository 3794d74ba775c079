using Pello.Platform.Desktop;

namespace Pello.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitError = 1;
    public const int ExitNoDisplay = 2;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitError;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("Pello needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset).");
            return ExitNoDisplay;
        }
        var assets = AssetFolder.Locate();
        if (assets is null)
        {
            Console.Error.WriteLine("Pello could not find its assets folder next to the program.");
            return ExitError;
        }

        RaylibWindow window;
        try
        {
            window = new RaylibWindow();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Pello could not open its window: {e.Message}");
            return ExitNoDisplay;
        }

        using (window)
        using (var renderer = new RaylibRenderer(assets.ReadSvg))
        {
            var loop = new DesktopLoop(window, renderer);
            var scene = new PlaceholderScene(loop.Input, () => renderer.ScreenSize);
            bool saved;
            try
            {
                // The one line that changes when the engine's frame step replaces the placeholder.
                saved = loop.Run(scene.Frame, options.Frames, options.ScreenshotPath);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Pello stopped after an unexpected error: {e}");
                return ExitError;
            }
            if (!saved)
            {
                Console.Error.WriteLine($"Pello could not save the screenshot to '{options.ScreenshotPath}'.");
                return ExitError;
            }
        }
        return ExitOk;
    }
}
