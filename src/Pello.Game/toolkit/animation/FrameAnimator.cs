using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>
/// The flip-book shared by the frame animations: an array of sprites shown one after another at a fixed rate. Playing
/// means the component is enabled. A frame that took long still advances one frame only.
/// </summary>
/// <remarks>Main thread. A negative frame rate counts as 0 (stopped); start indexes are kept inside the array.</remarks>
public abstract class FrameAnimator : Component
{
    public float _frameRate = 10f;
    public bool IgnoreTimeScale;
    public bool Loop;
    public bool PlayOnStart = true;
    public bool DeactivateGOAfterPlay;
    public string[] _frames = Array.Empty<string>();
    public Action? OnComplete;
    public float _updateLeft;

    public int FrameIndex { get; set; }

    public int FrameCount => _frames?.Length ?? 0;

    public bool IsPlaying => Enabled;

    /// <summary>Seconds per frame.</summary>
    public float FrameTime => 1f / Fps;

    public float Fps
    {
        get => MathF.Max(0f, _frameRate);
        set => _frameRate = value;
    }

    public float EstimatedDuration => FrameCount / Fps;

    /// <summary>Starts at the index unless already playing.</summary>
    public void Play(int startIndex = 0)
    {
        if (!Enabled) ForcePlay(startIndex);
    }

    public abstract void ForcePlay(int startIndex = 0);

    public abstract void Stop();

    /// <summary>Shows one frame (clamped to the array) without changing whether it plays.</summary>
    public void Goto(int frameIndex)
    {
        if (FrameCount == 0)
        {
            Log.Error(EmptyMessage);
            return;
        }
        FrameIndex = Math.Clamp(frameIndex, 0, FrameCount - 1);
        Show(FrameIndex);
        _updateLeft = FrameTime;
    }

    /// <summary>Goto with the index wrapped around the array (a negative remainder ends at frame 0).</summary>
    public void GotoRepeat(int frameIndex)
    {
        if (FrameCount > 0) Goto(frameIndex % FrameCount);
    }

    public abstract void GotoStop(int frameIndex);

    protected abstract string EmptyMessage { get; }

    protected abstract void Show(int index);

    protected abstract void Step();

    /// <summary>The time step: true when a frame is due.</summary>
    protected bool Advance()
    {
        float t = FrameTime;
        float delta = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _updateLeft -= MathF.Min(delta, t);
        if (_updateLeft > 0f) return false;
        _updateLeft += t;
        return true;
    }

    protected int ClampStart(int index) => Math.Clamp(index, 0, Math.Max(0, FrameCount - 1));
}
