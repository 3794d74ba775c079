using Pello.Platform.Core;

/// <summary>The camera a fitting component classifies: its own, else the main camera, else any camera loaded.</summary>
/// <remarks>Main thread.</remarks>
public static class CameraLookup
{
    public static Camera? Find(Camera? configured)
    {
        if (configured is { IsDestroyed: false }) return configured;
        if (Engine.Current is not { } engine) return null;
        return engine.MainCamera ?? engine.FindObjectByType<Camera>(includeInactive: true);
    }

    /// <summary>The main camera's screen class (the screen's own when there is no camera).</summary>
    public static ExtensionMethods.AspectRatios MainAspect() =>
        Find(null) is { } camera ? camera.GetAspect() : ExtensionMethods.GetAspect(ScreenInfo.Aspect, ExtensionMethods.HasCutouts());
}
