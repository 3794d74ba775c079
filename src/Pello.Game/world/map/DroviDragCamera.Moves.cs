using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Drovi.Touch;

// The camera moves the rest of the game asks for: a close-up on an object, the way back, and zooming all the way out.
public partial class DroviDragCamera
{
    /// <summary>Frames <paramref name="pos"/> − <paramref name="offset"/> at a zoom in [0, 1] (0 closest; ≤ -1 keeps the
    /// size) and holds the view there until <see cref="SetObjLook"/> or <see cref="DisableObjLook"/>.</summary>
    public void GotoPosition(Vector3 pos, Vector3 offset, float zoom, float duration, bool ignoreCameraLook, Action? onComplete)
    {
        Vector3 target = pos - offset;
        inObjLook = true;
        KillCameraTweens();
        float size = SizeForZoom(zoom);
        Vector3 to = ClampCamera(target, size, ignoreCameraLook);
        cameraMoveX = Transform.TweenMoveX(to.X, duration).SetEase(Ease.OutSine);
        cameraMoveY = Transform.TweenMoveY(to.Y, duration).SetEase(Ease.OutSine).OnComplete(() => onComplete?.Invoke());
        if (zoom > -1f && Cam is { } cam) cameraZoom = cam.TweenOrthoSize(size, duration).SetEase(Ease.OutSine);
    }

    /// <summary>Ends a close-up: at once when the view's bottom is inside the background, else after gliding up.</summary>
    public void SetObjLook()
    {
        if (InsideBoundsY(Transform.Position))
        {
            inObjLook = false;
            return;
        }
        KillCameraTweens();
        float y = ClampCamera(Transform.Position, -1f, true).Y;
        cameraMoveY = Transform.TweenMoveY(y, 0.25f).SetEase(Ease.OutQuad).OnComplete(() => inObjLook = false);
    }

    public void DisableObjLook() => inObjLook = false;

    /// <summary>The framing of <paramref name="pos"/> without moving: a size from <paramref name="orthoSize"/> when it is
    /// not negative, else from the zoom.</summary>
    public (Vector3 Position, float Size) GetPositionNoOffset(Vector3 pos, float zoom, float orthoSize)
    {
        float size = orthoSize >= 0f ? orthoSize : SizeForZoom(MathF.Max(zoom, 0f));
        Vector3 p = ClampCamera(pos, size, true);
        return (new Vector3(p.X, p.Y, Transform.Position.Z), size);
    }

    public (Vector3 Position, float Size) GetPosition(Vector3 pos, Vector3 offset, float zoom)
    {
        inObjLook = true;
        float size = SizeForZoom(zoom);
        Vector3 p = ClampCamera(pos - offset, size, false);
        inObjLook = false;
        return (new Vector3(p.X, p.Y, Transform.Position.Z), zoom > -1f ? size : MaximumZoom);
    }

    /// <summary>Zooms all the way out at once.</summary>
    public void SetMinZoom()
    {
        if (Cam is { } cam) cam.OrthographicSize = GetMaxCameraSize();
    }

    public void SetMinZoom(float duration)
    {
        if (Cam is { } cam) cameraZoom = cam.TweenOrthoSize(GetMaxCameraSize(), duration);
    }

    /// <summary>All the way out, centred on <paramref name="focus"/> as far as the background allows: the view a
    /// player starts from, and the one a building's reveal hands back. Over <paramref name="duration"/> (0: at once)
    /// the camera is held, then let go.</summary>
    public void FrameOverview(Vector3 focus, float duration)
    {
        if (Cam is not { } cam) return;
        float size = GetMaxCameraSize();
        if (duration <= 0f)
        {
            KillCameraTweens();
            cam.OrthographicSize = size;
            Transform.Position = ClampCamera(focus, size, true);
            return;
        }
        GotoPosition(focus, Vector3.Zero, 1f, duration, true, () => inObjLook = false);
    }

    public void SmoothMinZoom()
    {
        if (Cam is { } cam) cameraZoom = cam.TweenOrthoSize(GetMaxCameraSize(), 1f).SetEase(Ease.OutSine);
    }

    public void KillCameraTweens()
    {
        cameraMoveX?.Kill();
        cameraMoveY?.Kill();
        cameraZoom?.Kill();
        cameraMoveX = cameraMoveY = cameraZoom = null;
    }

    public void SetCameraToTransformPosition(Transform? target, Vector2 offset)
    {
        if (target is null)
        {
            PPLogger.Error("Transform is null. Cannot set camera position.");
            return;
        }
        inObjLook = true;
        Transform.Position = ClampCamera(new Vector3(target.Position2D + offset, 0f), -1f, false);
        inObjLook = false;
    }

    /// <summary>Lets the drag smoothing carry the rig back to <see cref="defaultPosition"/>.</summary>
    public void ResetRotation() => remainingDelta = defaultPosition - Transform.Position;

    private float SizeForZoom(float zoom) => MaximumZoom + Math.Clamp(zoom, 0f, 1f) * (GetCameraSize() - MaximumZoom);
}
