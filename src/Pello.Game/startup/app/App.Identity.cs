using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Services.RemoteConfig;

namespace Pello;

public partial class App
{
    /// <summary>The backend's signed-in player id once the backend is initialised, else null.</summary>
    public static string? GetPlayerID() => AppServices.Backend is { IsInitialized: true } backend ? backend.PlayerId : null;

    /// <summary>The backend player id once the backend is initialised, else the device's unique identifier.</summary>
    public static string? GetPlayerIDUnique() =>
        AppServices.Backend is { IsInitialized: true } backend ? backend.PlayerId : PlatformServices.Device?.DeviceUniqueIdentifier;

    /// <summary>Stores the main camera's world-space screen edges in <see cref="Config.Screen"/>; nothing without a camera.</summary>
    public void SetScreenDetails()
    {
        if (Engine.MainCamera is not { } camera) return;
        Vector2 bottomLeft = ViewportToWorld(camera, 0f, 0f);
        Vector2 topRight = ViewportToWorld(camera, 1f, 1f);
        Config.Screen.worldXLeft = bottomLeft.X;
        Config.Screen.worldYBottom = bottomLeft.Y;
        Config.Screen.worldXRight = topRight.X;
        Config.Screen.worldYTop = topRight.Y;
    }

    /// <summary>Refreshes the crash reporter's user id and its "user_id", "locale" and "handle" keys.</summary>
    public static void SetupCrashReportKeys() =>
        CrashReporting.SetUserKeys(GetPlayerIDUnique(), LocalizationManager.Instance.currentLanguage.ToString(),
            m_PlayerProfile?._User?.Username);

    /// <summary>Creates the backend user with the profile's name and the save documents.</summary>
    public void CreateUserAccount()
    {
        try
        {
            PP.GameManager.Instance?.UserManager?.CreateUser(m_PlayerProfile?._User?.Username, GetSaveData()).Forget(this);
        }
        catch (Exception e)
        {
            PPLogger.Error($"[App] The backend user could not be created: {e.Message}");
        }
    }

    /// <summary>Waits one frame, then calls <paramref name="callback"/> when given; nothing starts it on the desktop.</summary>
    public IEnumerator RequestIosPermission(Action? callback)
    {
        yield return null;
        callback?.Invoke();
    }

    public static string GetUrl() => RemoteConfigValues.QZTAndroidLink;

    public static string GetUrlLumo() => RemoteConfigValues.LumoGameAndroidLink;

    // Viewport (0, 0) is the bottom left of the screen, (1, 1) the top right; screen pixels run top down.
    private Vector2 ViewportToWorld(Camera camera, float x, float y)
    {
        Vector2 size = Engine.Renderer.ScreenSize;
        return camera.ScreenToWorld(new Vector2(x * size.X, (1f - y) * size.Y));
    }
}
