using Pello.Game.Tests.Profile;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Startup.Merge;

/// <summary>A local profile made current, a cloud profile to shape, and a running engine that plays the merge out.</summary>
internal sealed class MergeRig : IDisposable
{
    public static readonly DateTime SavedAt = new(2026, 3, 14, 8, 30, 15, 123, DateTimeKind.Utc);

    private readonly ProfileScope _scope = new();

    public MergeRig()
    {
        Host = new HeadlessHost(new SceneCatalog().Register("Empty", _ => { }));
        Host.Boot();
        Local = _scope.NewCurrentProfile();
        Remote = new PlayerProfile();
        AccountConflictManager.CloseLoadingOverlay = () => OverlayCloses++;
        AccountConflictManager.RetrievePlayerLevels = () => Task.FromResult(CloudLevels);
    }

    public HeadlessHost Host { get; }

    public PlayerProfile Local { get; }

    public PlayerProfile Remote { get; }

    public string? CloudLevels { get; set; }

    public int OverlayCloses { get; private set; }

    public double Now => Host.Engine.Time.TotalTimeAsDouble;

    /// <summary>The cloud profile's save text, saved at <paramref name="savedUtc"/> (never saved when null).</summary>
    public static string Text(PlayerProfile profile, DateTime? savedUtc = null)
    {
        var doc = profile.Serialize();
        doc["_SavedTimestamp"] = savedUtc is { } at ? ProfileJson.Iso(at) : "";
        return doc.ToJsonString();
    }

    /// <summary>Starts merges in one frame and plays frames until each has called back; their finish times.</summary>
    public List<double> Merge(params string[] cloudTexts)
    {
        var finished = new List<double>();
        Host.Engine.MainThread.Post(() =>
        {
            foreach (string text in cloudTexts)
                _ = AccountConflictManager.CompareProfileAsync(text, () => finished.Add(Now));
        });
        for (int i = 0; i < 60 * 10 && finished.Count < cloudTexts.Length; i++) Host.Step();
        Assert.Equal(cloudTexts.Length, finished.Count);
        return finished;
    }

    public List<double> Merge() => Merge(Text(Remote, SavedAt));

    public void Dispose() => _scope.Dispose();
}
