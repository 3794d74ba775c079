/*
 * Plays the whole game headlessly to the hub, so that studio tests work on live objects instead of
 * single components. The constructor does the boot and the wait, Open and Close each run one frame
 * after their call, and Dispose ends the game. Tests then act through Studio and Press and read
 * the outcome from Profile, Order, Shown and Events.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Services.Sharing;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello.Game.Tests.Hub.Music.Studio;

/// <summary>The whole game at the hub for a returning player, with the studio open and its parts at hand.</summary>
internal sealed class StudioRig : IDisposable
{
    /// <summary>
    /// The order counts: beforeBoot can still change what the game starts with, and the analytics
    /// backend goes in last, so Events sees only what is logged after the hub is reached. Passing
    /// the same folder to a later rig continues from the saved data.
    /// </summary>
    public StudioRig(Action? beforeBoot = null, string? folder = null)
    {
        Game = new HeadlessGame(folder: folder);
        beforeBoot?.Invoke();
        Game.Boot();
        Assert.True(Game.PlayToHubAs("Tester"), Game.Host.DumpUi());
        Game.Host.StepSeconds(1f);
        Services.Analytics.Analytics.Backend = Analytics;
    }

    public HeadlessGame Game { get; }
    public Pello.Platform.Hosting.HeadlessHost Host => Game.Host;
    public StudioManager Studio => StudioManager.Instance!;
    public PlayerProfile Profile => App.m_PlayerProfile!;
    public InMemoryAnalyticsBackend Analytics { get; } = new();

    public void Open()
    {
        ReferenceHolder.Instance!._SongSelectAnimation!.Open();
        Host.Step();
    }

    public void Close()
    {
        Studio.Close();
        Host.Step();
    }

    /// <summary>
    /// Single makes an unknown id, or two cassettes for one song, fail right here.
    /// </summary>
    public Casette Casette(string id) => Studio._AllCasettes.Single(c => c._Song!.Id == id);

    /// <summary>
    /// A child without a cassette or song gives an empty string, so it still counts towards the
    /// length.
    /// </summary>
    public string[] Order(RectTransform panel) =>
        [.. Enumerable.Range(0, panel.SceneObject.ChildCount).Select(i => panel.SceneObject.GetChild(i).GetComponent<Casette>()?._Song?.ItemName ?? "")];

    public static void Press(SceneObject? button) => button!.GetComponent<Button>()!.OnClick.Invoke();

    public T? Shown<T>() where T : class => Host.FindAll<T>().FirstOrDefault();

    /// <summary>
    /// A parameter that is absent reads as null and so does not match a real value.
    /// </summary>
    public bool Events(string name, string key, object value) =>
        Analytics.Events.Any(e => e.Name == name && Equals(e.Parameters.GetValueOrDefault(key), value));

    public void Dispose() => Game.Dispose();
}

/// <summary>A share sheet whose answer the test sets.</summary>
internal sealed class ScriptedShareSheet(ShareStatus status) : IShareSheet
{
    public ShareStatus Status { get; set; } = status;

    public int Shares { get; private set; }

    /// <summary>
    /// Answers before it returns; only the Shared status carries a target name.
    /// </summary>
    public void Share(string? filePath, string message, string? url, Action<ShareResult>? done)
    {
        Shares++;
        done?.Invoke(new ShareResult(Status, Status == ShareStatus.Shared ? "test" : null));
    }
}
