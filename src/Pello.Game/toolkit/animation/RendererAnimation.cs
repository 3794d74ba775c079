using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>
/// A flip-book on a world sprite or an interface image that can play a run of intro frames once before it loops the
/// rest (or holds the first frame after them).
/// </summary>
public class RendererAnimation : FrameAnimator
{
    public int InitialFramesToPlay;
    public int _initialFramesCounter;
    public bool _initialFramesFinished;

    private SpriteRenderer? _renderer;
    private Image? _image;

    protected override string EmptyMessage => "Frames empty";

    protected override void Awake() => LookUp();

    protected override void OnEnable()
    {
        if (PlayOnStart) ForcePlay(0);
    }

    protected override void Update()
    {
        if (FrameCount == 0 || Fps <= 0f)
        {
            Enabled = false;
            return;
        }
        if (Advance()) Step();
    }

    public override void ForcePlay(int startIndex = 0)
    {
        if (FrameCount == 0)
        {
            PPLogger.Log("Stop");
            Enabled = false;
            return;
        }
        LookUp();
        _initialFramesFinished = false;
        Enabled = true;
        FrameIndex = ClampStart(startIndex);
        Show(FrameIndex);
        _updateLeft = FrameTime;
        _initialFramesCounter = Intro();
    }

    public override void Stop() => Enabled = false;

    public override void GotoStop(int frameIndex)
    {
        Enabled = false;
        Goto(frameIndex);
    }

    protected override void Step()
    {
        int intro = Intro();
        if (!_initialFramesFinished)
        {
            FrameIndex++;
            if (FrameIndex >= intro)
            {
                _initialFramesFinished = true;
                FrameIndex = intro % FrameCount;
            }
        }
        else if (Loop)
        {
            FrameIndex++;
            if (FrameIndex >= FrameCount) FrameIndex = _initialFramesCounter;
        }
        Show(FrameIndex);
    }

    protected override void Show(int index)
    {
        if (index < 0 || index >= FrameCount) return;
        if (_renderer is not null) _renderer.SpriteKey = _frames[index];
        else if (_image is not null) _image.Sprite = _frames[index];
    }

    // The intro stays inside the array: shorter than it when looping, at most its length otherwise.
    private int Intro() => Math.Clamp(InitialFramesToPlay, 0, Loop ? Math.Max(0, FrameCount - 1) : FrameCount);

    private void LookUp()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _image = GetComponent<Image>();
    }
}
