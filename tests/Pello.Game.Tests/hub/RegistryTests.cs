/*
 * Checks the hub registry: the choice of the next song, the groups each game state shows, the
 * opening and closing of the HUD, and the gift icon's win limit. ChooseNextSong is tested as a
 * plain function over a list and a lookup. The other tests put components into a ToolkitHost
 * scene, change state through the registry and compare the events, active flags and fade values
 * that result.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

public class RegistryTests
{
    // Owned songs a, b, c, d in that order; "-" marks a song shuffle may not pick; "z" is not in the catalogue.
    [Theory]
    [InlineData("a b c", "a", "b")]
    [InlineData("a b c", "c", "a")]
    [InlineData("a -b -c", "x", "a")] // not owned: the search starts at position 1, position 0 is tried last
    [InlineData("a -b c", "a", "c")]
    [InlineData("a", "a", "a")]
    [InlineData("-a", "a", "a")] // nothing shuffles: the first owned song
    [InlineData("-a -b", "b", "a")]
    [InlineData("z", "z", "fallback")]
    [InlineData("z a", "a", "fallback")] // the first owned song is not in the catalogue either
    public void TheNextSong_IsTheNextOwnedShuffleSong_ThenTheFirstOwned_ThenTheFallback(string owned, string selected, string expected)
    {
        // The fallback song is put in the catalogue in each case, so the last resort can be found.
        var catalogue = new Dictionary<string, Song> { [ReferenceHolder.FallbackSongId] = new() { Id = ReferenceHolder.FallbackSongId } };
        var ids = new List<string>();
        foreach (string entry in owned.Split(' '))
        {
            string id = entry.TrimStart('-');
            ids.Add(id);
            // A leading "-" becomes CanShuffle = false, while "z" gets no entry and its lookup
            // returns null.
            if (id != "z") catalogue[id] = new Song { Id = id, CanShuffle = !entry.StartsWith('-') };
        }
        // For "z a" the loop has just added "a", so it is taken out again. From "a" the search
        // wraps to "z", then tries "a", then the first owned song, and finds none of them.
        if (expected == "fallback") catalogue.Remove("a");
        Song next = ReferenceHolder.ChooseNextSong(ids, selected, id => catalogue.GetValueOrDefault(id));
        Assert.Equal(expected == "fallback" ? ReferenceHolder.FallbackSongId : expected, next.Id);
    }

    [Fact]
    public void NoOwnedSongs_IsAFailure_AndTheSelectionStays()
    {
        // An empty list throws instead of giving the fallback, which is kept for owned songs that
        // cannot be used.
        Assert.Throws<InvalidOperationException>(() => ReferenceHolder.ChooseNextSong([], "a", _ => null));
    }

    [Fact]
    public void GameStates_HideTheMapAndMainGroupForFullScreens_BringThemBackForTheDecorationView_AndRepeatsDoNothing()
    {
        using var host = new ToolkitHost();
        var hub = host.Add<ReferenceHolder>("Registry");
        hub._Map = host.Scene.CreateObject("Map");
        hub._MainGroup = host.Scene.CreateObject("MainGroup");
        var seen = new List<bool>();
        hub.OnUIStatusChanged += seen.Add;

        hub.SetState(Enums.GameState.GameSelector);
        Assert.Equal((false, false), (hub._Map.ActiveSelf, hub._MainGroup.ActiveSelf));
        // Repeating the current state must raise no second event, which the final list of events
        // confirms.
        hub.SetState(Enums.GameState.GameSelector);
        hub.SetState((int)Enums.GameState.Home);
        // Asking for Home through the integer overload leaves the registry in GameSelector.
        Assert.Equal(Enums.GameState.GameSelector, hub._GameState);
        hub.SetState(Enums.GameState.Minigame);
        Assert.False(hub._MainGroup.ActiveSelf);
        hub.SetState(Enums.GameState.DecorationScene);
        Assert.True(hub._MainGroup.ActiveSelf);
        // Four calls after the first still give two events: one when the main group is hidden and
        // one when it returns. Minigame adds none because the group was hidden already.
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void ClosingTheHudWhileItOpens_StopsTheOpeningWhereItIs_AndSaysSoAtOnce()
    {
        using var host = new ToolkitHost();
        var hub = host.Add<ReferenceHolder>("Registry");
        SceneObject safe = Ui.CreateChild(Ui.CreateCanvas(host.Scene, "Canvas").SceneObject, "Safe").SceneObject;
        var group = safe.AddComponent<CanvasGroup>();
        hub._Safe = safe;
        // The HUD is closed before the list subscribes, so this first close is not among the
        // recorded events.
        hub.CloseMainUI(quick: true);
        var seen = new List<bool>();
        hub.OnUIStatusChanged += seen.Add;

        hub.OpenMainUI();
        host.Host.StepSeconds(0.2f);
        float halfway = group.Alpha;
        hub.CloseMainUI();
        // No frame has passed since the close, so its event must be raised inside the call.
        Assert.Equal([true, false], seen);
        host.Host.Step();
        // The alpha has to fall from where the opening stopped. Jumping to full or letting the
        // opening run on would make it larger.
        Assert.True(group.Alpha < halfway);
        host.Host.StepSeconds(0.6f);
        Assert.Equal(0f, group.Alpha);
        // A closed HUD ends at 1.2 times its size, transparent and inactive.
        Assert.Equal(1.2f, safe.Transform.LocalScale.X, 3);
        Assert.False(safe.ActiveSelf);
    }

    [Fact]
    public void WithoutAHudRoot_TheCloseLogs_AndStillCallsBack()
    {
        using var host = new ToolkitHost();
        var hub = host.Add<ReferenceHolder>("Registry");
        bool called = false;
        hub.CloseMainUI(quick: true, () => called = true);
        // The callback must run even though there is nothing to close, or a caller waiting for it
        // would never go on.
        Assert.True(called);
        Assert.Contains("[MAIN] _Safe is not assigned", host.Logs.Lines);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheGiftIcon_ShowsOnlyAfterMoreThanFourWins(int wins, bool shown)
    {
        using var host = new ToolkitHost();
        // The wins are recorded before the components are added, so the count is there when they
        // first read it.
        host.Scope.NewCurrentProfile()._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        var gift = host.Add<UIPelloGift>("Gift");
        host.Add<PP.SpecialOffersController>("Offers", c => c._PelloGifts = gift);
        Assert.Equal(shown, gift.SceneObject.ActiveSelf);
    }
}
