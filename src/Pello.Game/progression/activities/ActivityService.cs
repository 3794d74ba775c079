/// <summary>Where the core reaches the activity service; null while no activity manager is loaded.</summary>
/// <remarks>Main thread.</remarks>
public static class ActivityService
{
    public static IActivityManager? Current { get; set; }
}
