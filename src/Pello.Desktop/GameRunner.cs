using Pello.Platform.Assets;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;

namespace Pello.Desktop;

/// <summary>Builds the engine for the window and turns each window frame into one engine step.</summary>
public sealed class GameRunner
{
    private readonly Engine _engine;
    private readonly FrameCapture _capture;
    private readonly RaylibWindow _window;
    private bool _focused = true;
    private bool _minimized;
    private bool _closed;
    private bool _presented;

    /// <summary>Needs <see cref="GameComposition.Connect"/> first; the features register with the new engine.</summary>
    /// <param name="audio">What plays sound; silent when not given. The caller owns it.</param>
    public GameRunner(RaylibWindow window, DesktopLoop loop, string firstScene, IAudioBackend? audio = null)
    {
        _window = window;
        _capture = new FrameCapture(loop.Renderer);
        _engine = new Engine(_capture, loop.Input, SystemClock.Instance, new SceneCatalog());
        if (audio is not null) _engine.Audio = audio;
        GameComposition.Register(_engine);
        _started = _engine.Time.UnscaledTotalTimeAsDouble;
        LoadLanguageInitially.HubUncovered += ReportBootTime;
        // The first scene is built before the window's first frame, so that frame already shows it.
        var load = _engine.Scenes.LoadSceneAsync(firstScene);
        for (int i = 0; i < FirstSceneFrames && !load.IsDone; i++) _engine.Step(0f);
    }

    // Steps (without time passing) the first scene may take to load before the window shows anything.
    private const int FirstSceneFrames = 10;

    public Engine Engine => _engine;

    private readonly double _started;

    // Launch to the first frame the hub can be played in, on the frame clock.
    private void ReportBootTime()
    {
        LoadLanguageInitially.HubUncovered -= ReportBootTime;
        double seconds = _engine.Time.UnscaledTotalTimeAsDouble - _started;
        double process = Program.ProcessSeconds();
        Console.Error.WriteLine($"[Boot] Hub interactive {seconds:0.00} s of frame time after the first scene was asked for " +
            $"(frame {_engine.Time.FrameCount}); {process:0.00} s since the process started.");
    }

    /// <summary>One window frame: focus changes reach the game, then the engine steps and hands back its draw list.</summary>
    public DrawList Frame(float dt)
    {
        // The first window frame shows the first scene as built; its start-up runs from the next frame on.
        if (!_presented)
        {
            _presented = true;
            _engine.Present();
            return _capture.Last;
        }
        bool focused = _window.IsFocused;
        if (focused != _focused)
        {
            _focused = focused;
            _engine.NotifyApplicationFocus(focused);
        }
        // Minimising is the one pause the game hears (focus alone does not pause); restoring resumes.
        bool minimized = _window.IsMinimized;
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _engine.NotifyApplicationPause(minimized);
        }
        _engine.Step(dt);
        return _capture.Last;
    }

    /// <summary>The window is closing: on the desktop that is quitting, so the game hears it as losing focus first.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        _engine.Quit(_focused);
    }

    /// <summary>Reads sprite SVG text through the asset store for the renderer's texture cache.</summary>
    public static Func<string, string?> SvgReader(AssetStore store) => key =>
    {
        var handle = store.LoadSprite(key);
        var svg = handle.Result?.Svg;
        handle.Release();
        return svg;
    };
}
