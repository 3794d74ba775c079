using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Drovi.Touch;

/// <summary>
/// The hub map's drag-and-zoom camera, on the map camera's rig. The pointer drags the view, a pinch (on the desktop a
/// wheel notch, one fixed ratio per notch, about the point under the pointer) zooms, and the view stays inside the
/// world scene's background. Screens over the map switch the component off and give it back; buildings and balloons
/// read <see cref="isDragging"/> so a drag never counts as a tap.
/// </summary>
/// <remarks>Main thread; a scene singleton.</remarks>
public partial class DroviDragCamera : SingletonComponent<DroviDragCamera>
{
    /// <summary>The closest zoom (smallest orthographic size).</summary>
    public const float MaximumZoom = 4.0f;

    /// <summary>The pinch ratio of one wheel notch.</summary>
    public const float WheelPinchRatio = 1.1f;

    private const float DragResetDelay = 0.1f;

    public float sensitivity = 1f;
    public float damping = -1f;
    public float inertia;
    public Vector3 defaultPosition;
    public Vector3 remainingDelta;
    public SpriteRenderer? _Renderer;
    public Camera? _Camera;
    public float dragThreshold = 0.3f;
    public Vector3 initialPosition;
    public bool isDragging;
    public bool startedDragging;
    public Tween? cameraMoveX, cameraMoveY, cameraZoom;
    public bool inObjLook;

    private bool _ignoreStartedOverUI = true;
    private bool _tracking;
    private int _pressVersion;

    /// <summary>Whether the map answers drags and zooms now.</summary>
    public bool CanDrag => IsActiveAndEnabled;

    public float Sensitivity { get => sensitivity; set => sensitivity = value; }

    public float Damping { get => damping; set => damping = value; }

    public float Inertia { get => inertia; set => inertia = value; }

    public Vector3 DefaultPosition { get => defaultPosition; set => defaultPosition = value; }

    private Camera? Cam => _Camera ??= GetComponent<Camera>();

    /// <summary>Whether presses (and the wheel) that start over the interface are left to the interface.</summary>
    public void IgnoreStartedOverUI(bool on) => _ignoreStartedOverUI = on;

    public bool HasDragged() => isDragging;

    protected override void LateUpdate()
    {
        if (inObjLook || Cam is not { } cam) return;
        var input = Input;
        if (input.PointerPressed) BeginPress();

        Vector3 before = Transform.LocalPosition;
        bool down = _tracking && input.PointerHeld;
        if (down && !input.PointerPressed)
        {
            Vector2 now = cam.ScreenToWorld(input.PointerPosition);
            Vector2 last = cam.ScreenToWorld(input.PointerPosition - input.PointerDelta);
            Vector2 delta = (now - last) * sensitivity;
            remainingDelta -= new Vector3(delta, 0f);
        }
        if (down && startedDragging && Vector3.Distance(before + remainingDelta, initialPosition) > dragThreshold) isDragging = true;

        Smooth(before, down);
        Transform.Position = ClampCamera(Transform.Position, cam.OrthographicSize, false);
        Zoom(cam, input.Wheel);

        if (input.PointerReleased && startedDragging) EndDragLaterAsync(_pressVersion).Forget(this);
        if (!input.PointerHeld) _tracking = false;
    }

    private void BeginPress()
    {
        _tracking = !(_ignoreStartedOverUI && Engine.EventSystem.IsPointerOverUI());
        if (!_tracking) return;
        _pressVersion++;
        initialPosition = Transform.Position;
        startedDragging = true;
    }

    private void Smooth(Vector3 before, bool down)
    {
        float f = damping < 0f ? 1f : Math.Clamp(1f - MathF.Exp(-damping * Time.DeltaTime), 0f, 1f);
        Vector3 newRemaining = remainingDelta * (1f - f);
        Transform.LocalPosition = before + remainingDelta - newRemaining;
        if (!down && inertia > 0f && damping > 0f)
            newRemaining += (remainingDelta - newRemaining) * Math.Clamp(inertia, 0f, 1f);
        remainingDelta = newRemaining;
    }

    // One notch is one pinch of a fixed ratio; the world point under the pointer stays where it is.
    private void Zoom(Camera cam, float wheel)
    {
        if (wheel == 0f || (_ignoreStartedOverUI && Engine.EventSystem.IsPointerOverUI())) return;
        float p = MathF.Pow(WheelPinchRatio, wheel);
        Vector2 pointer = Input.PointerPosition;
        Vector2 under = cam.ScreenToWorld(pointer);
        cam.OrthographicSize = LimitSize(cam.OrthographicSize / p);
        Vector2 after = cam.ScreenToWorld(pointer);
        Vector3 moved = Transform.Position + new Vector3(under - after, 0f);
        Transform.Position = ClampCamera(moved, cam.OrthographicSize, false);
    }

    private float LimitSize(float size) => MathF.Max(MaximumZoom, MathF.Min(size, GetCameraSize()));

    private async Task EndDragLaterAsync(int version)
    {
        try
        {
            await Delay(DragResetDelay);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (version != _pressVersion) return;
        isDragging = false;
        startedDragging = false;
    }
}
