using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

/// <summary>
/// Keeps an interface rig under the pointer and plays its click animation when the pointer goes down over the
/// interface. Screen-space canvases only. Main thread.
/// </summary>
public class SkeletalPointerFollower : Component
{
    public InterfaceRig? skeletonUI;
    public string clickAnimationName = "click";
    public bool loopClickAnimation;

    private RectTransform? _rigRect;
    private Canvas? _canvas;

    protected override void Awake()
    {
        if (skeletonUI is null)
        {
            Log.Error("SkeletalPointerFollower: the rig reference (skeletonUI) is not set.");
            Enabled = false;
            return;
        }
        _rigRect = skeletonUI.RectTransform;
        _canvas = GetComponentInParent<Canvas>();
        if (_canvas is null || _canvas.RenderMode == RenderMode.WorldSpace)
        {
            Log.Error("SkeletalPointerFollower: only screen-space canvases are supported.");
            Enabled = false;
        }
    }

    protected override void Update()
    {
        FollowMouse();
        PlayClickAnimation();
    }

    /// <summary>Puts the rig's anchored position at the pointer, as a point of the canvas's rectangle.</summary>
    public void FollowMouse()
    {
        if (_canvas is null || _rigRect is null) return;
        var camera = _canvas.RenderMode == RenderMode.ScreenSpaceCamera ? _canvas.WorldCamera : null;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvas.RectTransform, Input.PointerPosition, camera, out var local))
            _rigRect.AnchoredPosition = local;
    }

    /// <summary>On a press over the interface, plays the click animation on track 0.</summary>
    public void PlayClickAnimation()
    {
        if (Input.PointerPressed && IsPointerOverUI())
            skeletonUI?.AnimationState?.SetAnimation(0, clickAnimationName, loopClickAnimation);
    }

    public bool IsPointerOverUI() => Engine.EventSystem.IsPointerOverUI();
}
