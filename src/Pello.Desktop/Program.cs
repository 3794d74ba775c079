using Pello.Platform.Assets;
using Pello.Platform.Audio;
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
        // The data folder and its log come first. The settings and the assets folder are read on another thread
        // while this one opens the window, the slowest step of a launch; a bad settings file still stops the launch
        // before anything could write over saves that need its keys.
        var dirs = DataDirectories.FromEnvironment(args);
        Log.Sink = new FileLogSink(dirs.LogPath);
        var prepared = Task.Run(() => (Settings: SettingsStore.Load(dirs), Assets: AssetRoot.Locate()));
        // Fonts and text code get ready on another thread too.
        var warmText = StartupWarmUp.Start([SceneArt.BodyFont, SceneArt.TitleFont]);

        // From here on Ctrl+C, logout and a closed terminal quit like the window's close button: with a save.
        using var signals = new QuitSignals();
        RaylibWindow? window = null;
        string noWindow = "Pello needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset).";
        if (DisplayCheck.IsAvailable())
        {
            try { window = new RaylibWindow(new WindowOptions { FitToScreen = true }); }
            catch (WindowUnavailableException e) { noWindow = $"Pello could not open its window: {e.Message}"; }
        }
        var (settings, assetRoot) = prepared.GetAwaiter().GetResult();
        if (!settings.Succeeded)
        {
            window?.Dispose();
            Console.Error.WriteLine($"Pello cannot start: {settings.Error}");
            return StopWarmUp(warmText, ExitError);
        }
        if (window is null)
        {
            Console.Error.WriteLine(noWindow);
            return StopWarmUp(warmText, ExitNoDisplay);
        }
        if (assetRoot is null)
        {
            window.Dispose();
            Console.Error.WriteLine("Pello could not find its assets folder next to the program.");
            return StopWarmUp(warmText, ExitError);
        }
        var assets = new AssetStore(assetRoot);

        GameSettings gameSettings = settings.Settings!;
        using (window)
        using (var audio = RaylibAudioBackend.OpenOrSilent())
        using (var renderer = new RaylibRenderer(GameRunner.SvgReader(assets),
            diskCache: new RasterDiskCache(RasterDiskCache.DefaultFolder()), text: warmText.GetAwaiter().GetResult()))
        {
            // Texts are laid out with the renderer's own measurer, so they wrap where they are drawn.
            GameComposition.Connect(dirs, gameSettings, options.Offline, DesktopBackEnds(gameSettings, assets, renderer, audio, window.RequestClose));
            var loop = new DesktopLoop(window, renderer) { FirstFrameShown = ReportFirstFrame };
            bool saved;
            try
            {
                var game = new GameRunner(window, loop, BootSceneBuilder.SceneName);
                DisplayLoss.Install(game.Close);
                saved = loop.Run(game.Frame, options.Frames, options.ScreenshotPath, () => signals.Requested,
                    ServiceRoot.Current.ScreenGrabber.RunPending);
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
        return signals.ExitCode ?? ExitOk;
    }

    // A launch that stops early still lets the font warm-up finish: leaving the process while that thread is inside
    // the native text code can crash it on the way out, and the exit code would be lost.
    private static int StopWarmUp(Task<TextRasterizer> warmText, int exitCode)
    {
        try { warmText.GetAwaiter().GetResult().Dispose(); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"[Boot] font warm-up: {e.Message}"); }
        return exitCode;
    }

    /// <summary>The line the first-frame benchmark waits for.</summary>
    public const string FirstFrameLine = "[Boot] First frame";

    private static void ReportFirstFrame() =>
        Console.Error.WriteLine($"{FirstFrameLine} on screen {ProcessSeconds():0.000} s since the process started.");

    /// <summary>Seconds since this process started, by the wall clock.</summary>
    public static double ProcessSeconds() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The desktop's own back ends for the composition.</summary>
    /// <param name="audio">The sound device's back end, owned by the caller; silent when null.</param>
    public static HostBackEnds DesktopBackEnds(GameSettings settings, AssetStore assets, RaylibRenderer? renderer,
        IAudioBackend? audio = null, Action? quit = null) => new()
    {
        Quit = quit,
        Clock = SystemClock.Instance,
        UrlOpener = new UrlOpener(new ProcessLauncher(), settings.SupportEmail),
        Device = new DesktopDeviceInfo(settings.DeviceId),
        Assets = assets,
        Clipboard = new RaylibClipboard(),
        TextMeasurer = renderer?.TextMeasurer ?? new Pello.Platform.Text.MonospaceTextMeasurer(),
        Audio = audio ?? new SilentAudioBackend(),
        Http = new Pello.Platform.Net.HttpGetClient(),
        // The window draws after the engine's step: captures of the screen wait for the loop's post-render hook.
        Capture = renderer is null ? ScreenGrabber.Headless() : new ScreenGrabber(new RaylibScreenCapture(renderer), drawsAfterStep: true),
    };
}
