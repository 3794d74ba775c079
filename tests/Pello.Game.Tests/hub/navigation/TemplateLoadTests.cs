/*
 * Checks how UIController holds templates for an AssetReference and announces instances made from
 * them. The tests run the async calls to their end through HubHost, then compare the store's
 * holder count, the log lines and the states passed to OnUITemplateCreated.
 */
namespace Pello.Game.Tests.Hub.Navigation;

public class TemplateLoadTests
{
    [Fact]
    public void ATemplateLoadedTwice_IsHeldOnce_AndReleasedOnce()
    {
        using var hub = new HubHost();
        var reference = new AssetReference("ui/panel");

        (TemplateAsset? first, TemplateAsset? second) = hub.Run(async () =>
            (await UIController.LoadAssetAsync(reference), await UIController.LoadAssetAsync(reference)));

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, hub.Holders("ui/panel"));
        // One release undoes both loads above: the holder count goes from 1 to 0, because the
        // second load added no hold.
        UIController.ReleaseAsset(reference);
        Assert.Equal(0, hub.Holders("ui/panel"));
        // A second release finds nothing of this controller's to give back.
        UIController.ReleaseAsset(reference);
        Assert.Equal(0, hub.Holders("ui/panel"));
        Assert.Empty(hub.Logs.Lines);
    }

    [Fact]
    public void AnInstanceOfALoadedTemplate_IsAnnouncedWithItsState_AndAMissingTemplateGivesNone()
    {
        using var hub = new HubHost();
        var heard = new List<Enums.GameState>();
        UIController.OnUITemplateCreated += (_, state) => heard.Add(state);

        var made = hub.Run(() => UIController.InstantiateLoadedAssetAsync(new AssetReference("ui/panel"), Enums.GameState.WordPuzzle));
        var none = hub.Run(() => UIController.InstantiateLoadedAssetAsync(new AssetReference("ui/missing"), Enums.GameState.WordPuzzle));

        Assert.NotNull(made);
        Assert.Null(none);
        // Two requests but one entry: the missing template must not raise the event, only log its
        // failure.
        Assert.Equal([Enums.GameState.WordPuzzle], heard);
        Assert.Contains("Failed to load the asset.", hub.Logs.Lines);
    }
}
