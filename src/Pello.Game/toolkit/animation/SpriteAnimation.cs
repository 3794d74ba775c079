using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>
/// A flip-book on a world sprite that plays the whole array; without a loop it hides its object at the end or calls
/// its one-shot callback.
/// </summary>
public class SpriteAnimation : FrameAnimator
{
    public SpriteRenderer? _renderer;

    protected override string EmptyMessage => "frames empty";

    protected override void OnEnable()
    {
        Enabled = true;
        ForcePlay(0);
    }

    protected override void Update()
    {
        if (FrameCount == 0 || Fps <= 0f) return;
        if (Advance()) Step();
    }

    public override void ForcePlay(int startIndex = 0)
    {
        if (FrameCount == 0)
        {
            PPLogger.Log("Stop");
            return;
        }
        _renderer = GetComponent<SpriteRenderer>();
        Enabled = true;
        FrameIndex = ClampStart(startIndex);
        Show(FrameIndex);
        _updateLeft = FrameTime;
    }

    /// <summary>Does nothing: the run ends by itself.</summary>
    public override void Stop() { }

    public override void GotoStop(int frameIndex) => Goto(frameIndex.ClampIndex(FrameCount));

    protected override void Step()
    {
        FrameIndex++;
        if (FrameIndex < FrameCount)
        {
            Show(FrameIndex);
            return;
        }
        if (Loop)
        {
            FrameIndex = 0;
            Show(0);
            return;
        }
        if (DeactivateGOAfterPlay) SceneObject.SetActive(false);
        else if (OnComplete is { } callback)
        {
            OnComplete = null;
            callback();
        }
    }

    protected override void Show(int index)
    {
        if (_renderer is null)
        {
            PPLogger.Log(Name);
            return;
        }
        _renderer.SpriteKey = _frames[index];
    }
}
