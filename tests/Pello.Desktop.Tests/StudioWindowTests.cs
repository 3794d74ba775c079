/*
 * Walks through the music studio once per window size, opening it from the map and keeping a
 * picture of each state. The building is opened by a click, while the preview, tabs and lucky box
 * are then driven by direct calls on the live objects. Each change is followed by a fixed number
 * of steps before its picture.
 */
namespace Pello.Desktop.Tests;

/// <summary>A named player opens the music studio from its building: an album tab with a preview playing, then the
/// all-songs tab, in three window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class StudioWindowTests
{
    private readonly XvfbDisplay _display;

    public StudioWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1280, 534)]
    public void The_studio_shows_an_album_with_a_preview_and_every_song_on_its_own_tab(int width, int height)
    {
        string Shot(string moment) => Shots.Path("studio", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        DecorationShopWindowTests.ToTheMap(play);

        Assert.True(host.Click("Building_Studio"), host.DumpUi());
        StudioManager studio = StudioManager.Instance!;
        // Waits for both the tab index and the visible panel, since either one alone could be true
        // before the studio is ready to be pictured.
        Assert.True(host.StepUntil(() => studio._TabController!.prevIndex == 1 && host.Find("HubCanvas/MusicStudio")?.ActiveInHierarchy == true, 3f),
            host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("first-album")));

        // Single also demands that exactly one cassette carries the review song; none or two would
        // throw here.
        studio.PlayPreview(studio._AllCasettes.Single(c => c._Song!.Id == SongsManager.ReviewSongId));
        host.Step(90);
        Assert.True(studio._Preview!.SceneObject.ActiveInHierarchy);
        Assert.True(play.Screenshot(Shot("preview")));

        studio.AlbumTab(Enums.SongSets.CelestialCadence);
        host.Step(20);
        Assert.True(play.Screenshot(Shot("celestial")));

        studio.AllSongsTab();
        host.Step(20);
        Assert.True(play.Screenshot(Shot("all-songs")));

        // The lucky box is not full: its popup says how it fills.
        host.FindAll<LuckyBox>(true).Single().Open();
        Assert.True(host.StepUntil(() => host.Find("LuckyBoxNotReady")?.ActiveInHierarchy == true, 3f), host.DumpUi());
        host.Step(40);
        Assert.True(play.Screenshot(Shot("lucky-box-not-ready")));
    }
}
