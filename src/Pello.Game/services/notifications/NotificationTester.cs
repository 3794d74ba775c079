using Pello;
using Pello.Platform.Core;

/// <summary>A developer's check of local notifications: one test notification a minute from now.</summary>
/// <remarks>Main thread; nothing in the game calls it, a developer binds it to a control.</remarks>
public class NotificationTester : Component
{
    public const string Title = "Title goes here";
    public const string Body = "Body goes here, yes it does, hi guys.";

    public void Test1() => NotificationWrapper.Instance.SendBasicNotification(Title, Body, GameClock.Now.AddMinutes(1));
}
