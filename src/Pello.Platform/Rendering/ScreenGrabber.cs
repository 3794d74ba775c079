namespace Pello.Platform.Rendering;

/// <summary>
/// Reaches the screen capture at the moment a frame has been drawn. Where the host draws inside the engine's step
/// (headless hosts), work asked for at the end of a frame runs at once; where it draws after the step (the desktop
/// loop), the work waits for the host's post-render hook, <see cref="RunPending"/>, before the frame is presented.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ScreenGrabber
{
    private readonly List<Action<IScreenCapture>> _pending = new();

    public ScreenGrabber(IScreenCapture capture, bool drawsAfterStep)
    {
        Capture = capture ?? throw new ArgumentNullException(nameof(capture));
        DrawsAfterStep = drawsAfterStep;
    }

    /// <summary>A grabber over the recording capture, for hosts without a window.</summary>
    public static ScreenGrabber Headless(int width = 1920, int height = 1080) => new(new RecordingScreenCapture(width, height), false);

    public IScreenCapture Capture { get; }

    public bool DrawsAfterStep { get; }

    /// <summary>Runs the work once this frame's picture is on the screen (now, when it already is).</summary>
    public void AfterFrameDrawn(Action<IScreenCapture> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (DrawsAfterStep) _pending.Add(work);
        else Run(work);
    }

    /// <summary>The host's post-render hook: runs the work asked for during the frame just drawn.</summary>
    public void RunPending()
    {
        if (_pending.Count == 0) return;
        var work = _pending.ToArray();
        _pending.Clear();
        foreach (var w in work) Run(w);
    }

    private void Run(Action<IScreenCapture> work)
    {
        try { work(Capture); }
        catch (Exception e) { Logging.Log.Error("[ScreenGrabber] A capture failed: " + e.Message); }
    }
}
