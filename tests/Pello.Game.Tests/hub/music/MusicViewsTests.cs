/*
 * Tests three small music views on a bare toolkit host, without playing through the game: the
 * producer credits, the mini player's hint and its shuffle button. Each test first puts its song
 * list or profile in place, then adds the component through host.Add, whose callback fills the
 * fields the component works with. The results are read back from the scene objects and from the
 * song list that SongsManager shares.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Music;

public class MusicViewsTests
{
    [Fact]
    public void TheCredits_HaveOneRowPerDistinctProducerAndLinks_AndHideAMissingStreamingLink()
    {
        using var host = new ToolkitHost();
        // Songs 1 and 2 agree in producer and both links and share a row. Song 3 has other links
        // and gets a second Mira row, so four songs give three rows.
        SongsManager.ResetForTests(
        [
            Song("1", "Mira", "v/mira", "s/mira"),
            Song("2", "Mira", "v/mira", "s/mira"),
            Song("3", "Mira", "v/mira-2", ""),
            Song("4", "Oto", "v/oto", ""),
        ]);
        host.Engine.Templates.Register("test/credit_row", Row);
        RectTransform content = Ui.CreateChild(host.Scene.CreateObject("Credits"), "Content");

        host.Add<MusicCreditProducers>("Producers", p =>
        {
            p._Panel = "test/credit_row";
            p._Content = content;
        });

        var rows = content.SceneObject.Children;
        Assert.Equal(["Mira", "Mira", "Oto"], rows.Select(r => r.GetComponentInChildren<Text>(true)!.Value));
        // Only the first row has a non-empty streaming link; the index follows the order in which
        // Row adds its children.
        Assert.Equal([true, false, false], rows.Select(r => r.GetChild(2).ActiveSelf));
        Assert.All(rows, r => Assert.True(r.GetChild(1).ActiveSelf));
    }

    [Fact]
    public void TheMiniPlayersHint_ShowsOncePerProfile()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile();
        SceneObject first = host.Scene.CreateObject("Hint1");
        SceneObject second = host.Scene.CreateObject("Hint2");
        // Both hints start hidden, so an active one was shown by its player.
        first.SetActive(false);
        second.SetActive(false);

        host.Add<StudioMiniplayer>("Player1", p => p._Speech = first);
        host.Add<StudioMiniplayer>("Player2", p => p._Speech = second);

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void Shuffle_FlipsForTheSelectedSong_AndTintsTheButton()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        Image shuffle = host.Add<Image>("Shuffle");
        StudioMiniplayer player = host.Add<StudioMiniplayer>("Player", p => p._Shuffle = shuffle);

        // The first call turns the flag off and the second turns it on again, so the tint is seen
        // in both states.
        player.SetShuffle();
        Assert.False(SongsManager.GetSongById(profile._SelectedSong)!.CanShuffle);
        Assert.Equal(StudioMiniplayer.ShuffleOff, shuffle.Color);
        player.SetShuffle();
        Assert.Equal(StudioMiniplayer.ShuffleOn, shuffle.Color);
    }

    private static Song Song(string id, string producer, string video, string streaming) =>
        new() { Id = id, ItemName = id, _ProducerName = producer, _YoutubeURL = video, _SpotifyURL = streaming };

    private static SceneObject Row()
    {
        var row = new SceneObject("Row");
        row.AddComponent<RectTransform>();
        // Keep this order: the credits test reaches Video as child 1 and Streaming as child 2.
        Ui.CreateChild(row, "Name").SceneObject.AddComponent<Text>();
        Ui.CreateChild(row, "Video").SceneObject.AddComponent<Button>();
        Ui.CreateChild(row, "Streaming").SceneObject.AddComponent<Button>();
        return row;
    }
}
