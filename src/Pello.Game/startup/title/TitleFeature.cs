namespace Pello;

/// <summary>The title feature: the title screen that boots the services (build index 0).</summary>
public static class TitleFeature
{
    public static void Register(FeatureRegistration registration) =>
        registration.Scene(BootSceneBuilder.SceneName, BootSceneBuilder.Build);
}
