namespace Pello.Game.Tests.Progression.Activities;

using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Services.Sharing;

/// <summary>A named player on the hub's map with the events recorded, and made-up activities for the board and its actions.</summary>
internal sealed class BoardGame : IDisposable
{
    public BoardGame(string name = "Quester")
    {
        Game = new HeadlessGame().Boot();
        Assert.True(Game.PlayToHubAs(name));
        Services.Analytics.Analytics.Backend = Events;
    }

    public HeadlessGame Game { get; }
    public Services.Analytics.InMemoryAnalyticsBackend Events { get; } = new();
    public Pello.Platform.Hosting.HeadlessHost Host => Game.Host;
    public ReferenceHolder Registry => ReferenceHolder.Instance!;
    public Pello.Platform.Core.SceneObject Board => Registry._Activities!;

    /// <summary>The board as the map's sign opens it.</summary>
    public ActivityCreator OpenBoard()
    {
        ActivitySignView.Open();
        Host.Step();
        return Board.GetComponent<ActivityCreator>()!;
    }

    /// <summary>The generic popup on screen, if any.</summary>
    public GenericPopup? Popup => Host.FindAll<GenericPopup>().FirstOrDefault(p => p.SceneObject.ActiveInHierarchy);

    public bool Logged(string text) => Game.Logs.Lines.Concat(Game.Logs.Warnings).Any(e => e.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();

    /// <summary>A one-step activity whose step runs the action.</summary>
    public static ActivityData With(ActivityAction action, string name = "activity_test") => new()
    {
        Id = "test-" + name, activityName = name, activityCategory = [Enums.ActivityCategory.Explorer],
        steps = [new ActivityStep { id = "s1", action = action }],
    };
}

/// <summary>A share sheet that answers every share with one result and keeps what it was asked to share.</summary>
internal sealed class ScriptedShareSheet(ShareResult answer) : IShareSheet
{
    public List<(string? File, string Message, string? Url)> Shared { get; } = new();

    public void Share(string? filePath, string message, string? url, Action<ShareResult>? done)
    {
        Shared.Add((filePath, message, url));
        done?.Invoke(answer);
    }
}
