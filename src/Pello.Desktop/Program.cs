using Pello.Platform.Assets;
using Pello.Platform.Device;
using Pello.Platform.Timing;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Logging;
using Pello.Platform.Rendering;
using Pello.Platform.Services;
using Pello.Platform.Storage;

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
        // The data folder, its log and the per-installation settings come first: a bad settings file stops the
        // launch before anything could write over saves that need its keys.
        var dirs = DataDirectories.FromEnvironment(args);
        Log.Sink = new FileLogSink(dirs.LogPath);
        var settings = SettingsStore.Load(dirs);
        if (!settings.Succeeded)
        {
            Console.Error.WriteLine($"Pello cannot start: {settings.Error}");
            return ExitError;
        }

        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("Pello needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset).");
            return ExitNoDisplay;
        }
        var assetRoot = AssetRoot.Locate();
        if (assetRoot is null)
        {
            Console.Error.WriteLine("Pello could not find its assets folder next to the program.");
            return ExitError;
        }
        var assets = new AssetStore(assetRoot);
        Pello.Platform.Skeletal.SkeletalAssets.AddRigs(assets);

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

        GameSettings gameSettings = settings.Settings!;
        using (window)
        using (var audio = RaylibAudioBackend.OpenOrSilent())
        using (var renderer = new RaylibRenderer(GameRunner.SvgReader(assets)))
        {
            // Texts are laid out with the renderer's own measurer, so they wrap where they are drawn.
            GameComposition.Connect(dirs, gameSettings, options.Offline, DesktopBackEnds(gameSettings, assets, renderer));
            var loop = new DesktopLoop(window, renderer);
            bool saved;
            try
            {
                var game = new GameRunner(window, loop, BootSceneBuilder.SceneName, audio);
                saved = loop.Run(game.Frame, options.Frames, options.ScreenshotPath, ServiceRoot.Current.ScreenGrabber.RunPending);
                game.Close();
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

    /// <summary>The desktop's own back ends for the composition.</summary>
    public static HostBackEnds DesktopBackEnds(GameSettings settings, AssetStore assets, RaylibRenderer? renderer) => new()
    {
        Clock = SystemClock.Instance,
        UrlOpener = new UrlOpener(new ProcessLauncher(), settings.SupportEmail),
        Device = new DesktopDeviceInfo(settings.DeviceId),
        Assets = assets,
        Clipboard = new RaylibClipboard(),
        TextMeasurer = renderer?.TextMeasurer ?? new Pello.Platform.Text.MonospaceTextMeasurer(),
        // The window draws after the engine's step: captures of the screen wait for the loop's post-render hook.
        Capture = renderer is null ? ScreenGrabber.Headless() : new ScreenGrabber(new RaylibScreenCapture(renderer), drawsAfterStep: true),
    };
}
