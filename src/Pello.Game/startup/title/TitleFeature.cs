namespace Pello;

/// <summary>The title feature: the title screen that boots the services (build index 0), and in debug builds the
/// developer menu on its persistent application object.</summary>
public static class TitleFeature
{
    public static void Register(FeatureRegistration registration)
    {
        registration.Scene(BootSceneBuilder.SceneName, BootSceneBuilder.Build);
#if DEBUG
        registration.Statics(DeveloperMenu.ResetForTests);
#endif
    }
}
