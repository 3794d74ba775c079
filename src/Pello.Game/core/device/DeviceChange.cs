using System.Collections;
using System.Numerics;
using Pello.Platform.Core;

/// <summary>
/// Polls the screen size and the device orientation and announces changes. The poll waits in real time, so a
/// resized window refits its layout also while the game is paused.
/// </summary>
/// <remarks>Main thread. Each instance runs its own poll, from its start until it is destroyed.</remarks>
public class DeviceChange : Component
{
    /// <summary>Raised with the new (width, height) in pixels.</summary>
    public static event Action<Vector2>? OnResolutionChange;

    /// <summary>Raised with the new orientation; lying the device flat never counts.</summary>
    public static event Action<DeviceOrientation>? OnOrientationChange;

    /// <summary>The wait between steps of the poll, in seconds.</summary>
    public static float CheckDelay = 1f;

    /// <summary>Last seen screen size and orientation.</summary>
    public static Vector2 resolution;

    public static DeviceOrientation orientation = DeviceOrientation.Unknown;

    /// <summary>The poll of this instance runs while true.</summary>
    public bool isAlive = true;

    protected override void Start() => StartRoutine(CheckForChange());

    protected override void OnDestroy() => isAlive = false;

    private IEnumerator CheckForChange()
    {
        resolution = ScreenInfo.Size;
        orientation = ScreenInfo.Orientation;
        while (isAlive)
        {
            yield return new WaitForSecondsRealtime(CheckDelay);
            Vector2 size = ScreenInfo.Size;
            if (size != resolution)
            {
                resolution = size;
                OnResolutionChange?.Invoke(size);
            }
            DeviceOrientation now = ScreenInfo.Orientation;
            if (now is not (DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown) && now != orientation)
            {
                orientation = now;
                OnOrientationChange?.Invoke(now);
            }
            yield return new WaitForSecondsRealtime(CheckDelay);
        }
    }

    /// <summary>Forgets the listeners and the last values (tests; a fresh run).</summary>
    public static void ResetForTests()
    {
        OnResolutionChange = null;
        OnOrientationChange = null;
        CheckDelay = 1f;
        resolution = Vector2.Zero;
        orientation = DeviceOrientation.Unknown;
    }
}
