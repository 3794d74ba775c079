namespace Pello;

/// <summary>The start-up feature: the title screen that boots the services (build index 0).</summary>
public static class StartupFeature
{
    public static void Register(FeatureRegistration registration) =>
        registration.Scene(BootSceneBuilder.SceneName, BootSceneBuilder.Build);
}
