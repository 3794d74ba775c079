namespace Pello;

/// <summary>The activities' progress popup, the share action's folders and the debugger on the developer menu.</summary>
public static class ActivitiesFeature
{
    public static void Register(FeatureRegistration registration)
    {
        registration.Template(ActivityProgressPopup.TemplateKey, ActivityProgressTemplate.Build)
            .Statics(ShareAction.ResetStatics);
#if DEBUG
        Debugging.ActivityDebugger.AddToDeveloperMenu();
#endif
    }
}
