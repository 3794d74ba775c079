/*
 * Checks the reveal screens for items, songs, themes and groups of items, opened through the hub
 * registry as the game would open them. Rig registers a template for each screen and the texts
 * they fall back on, and each test then finds the screen by its component type. Besides what is
 * displayed, the tests follow the side effects: analytics events, the selected and owned songs,
 * and the pause that holds back activity popups while a screen is up.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Rewards;

public class RevealScreensTests
{
    private static PopupRig Rig()
    {
        var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        // Screens are made from templates looked up by key. Without its registration a reveal
        // cannot be built, which is the case another test below relies on.
        rig.Engine.Templates.Register(RevealTemplates.ItemKey, RevealTemplates.BuildItem);
        rig.Engine.Templates.Register(RevealTemplates.MultiItemKey, RevealTemplates.BuildMultiItem);
        rig.Engine.Templates.Register(RevealTemplates.SongKey, RevealTemplates.BuildSong);
        rig.Engine.Templates.Register(RevealTemplates.ThemeKey, RevealTemplates.BuildTheme);
        var texts = LocalizationManager.Instance.localizedText;
        (texts["reveal_new_item"], texts["reveal_new_item_desc"], texts["straw_hat"]) = ("New Item!", "Pello hopes you have fun with this!", "Straw hat");
        return rig;
    }

    [Fact]
    public void ANewItemHoldsTheActivityPopupsAndClosesByItselfThreeSecondsAfterItShows()
    {
        using var rig = Rig();
        // The empty name and description make the screen fall back on the localized texts set in
        // Rig, and the analytics event carries that same fallback name.
        rig.Do(() => rig.Registry.ShowNewItem("", "", "art/rewards/icons/star"));
        GotItemAnimation screen = rig.Engine.FindObjectByType<GotItemAnimation>()!;
        Assert.Equal(("New Item!", "Pello hopes you have fun with this!"), (screen._ItemName!.Value, screen._ItemDesc!.Value));
        Assert.True(ActivityProgressManager.IsPaused);
        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "got_item" && (string)e.Parameters["itemName"]! == "New Item!");

        // The two checks stand on either side of the automatic close: the screen is still there at
        // 2.8 seconds and gone by 4.3, and the pause must end with it.
        rig.Host.StepSeconds(2.8f);
        Assert.NotNull(rig.Engine.FindObjectByType<GotItemAnimation>());
        rig.Host.StepSeconds(1.5f);
        Assert.Null(rig.Engine.FindObjectByType<GotItemAnimation>());
        Assert.False(ActivityProgressManager.IsPaused);
    }

    [Fact]
    public void AnOwnedSongIsOnlySelectedWhileANewOneIsAddedUnheardAndRevealed()
    {
        using var rig = Rig();
        var studio = rig.Engine.Scenes.ActiveScene!.CreateObject("Studio").AddComponent<StudioManager>();
        PlayerProfile profile = App.m_PlayerProfile!;
        Song owned = SongsManager.Songs[2], review = SongsManager.GetSongByReviewUsPurchaseType()!;
        SceneObject? shown = null;
        int calls = 0;

        // A song that is already owned becomes the selected one, but no screen is made and the
        // callback does not run, so calls stays 0.
        rig.Do(() => rig.Registry.ShowNewSong(owned, false, _ => calls++));
        Assert.Equal((owned.Id, 0), (profile._SelectedSong, calls));
        Assert.Null(rig.Engine.FindObjectByType<GotSongAnimation>());

        Assert.False(review.ItemIsOwned());
        rig.Do(() => rig.Registry.ShowNewSong(review, false, popup => shown = popup));
        // The new song is both selected and owned. Its stored value of 0 means it has not been
        // heard yet.
        Assert.Equal((review.Id, 0), (profile._SelectedSong, profile._SongsOwned[review.Id]));
        Assert.NotNull(shown?.GetComponent<GotSongAnimation>());
        // The studio is told about both songs in order, including the one that was only selected.
        Assert.Equal([owned, review], studio.UnlockedSongs);
        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "got_song" && (string)e.Parameters["songName"]! == review.ItemName);
        rig.Host.StepSeconds(3.8f);
        Assert.Null(rig.Engine.FindObjectByType<GotSongAnimation>());
    }

    [Fact]
    public void ASongRevealThatCannotBeMadeStillOwnsTheSongAndCallsBackWithNothing()
    {
        // This uses PopupRig directly instead of Rig so that no song template is registered. The
        // callback still runs exactly once, with null, and ownership does not depend on the
        // screen.
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        Song review = SongsManager.GetSongByReviewUsPurchaseType()!;
        var shown = new List<SceneObject?>();
        rig.Do(() => rig.Registry.ShowNewSong(review, false, shown.Add));
        Assert.Equal([null], shown);
        Assert.True(review.ItemIsOwned());
    }

    [Fact]
    public void AThemeRevealTilesTheKnownThemesLogsEachAndItsButtonVisitsTheFirst()
    {
        using var rig = Rig();
        var scenes = rig.Engine.Scenes.ActiveScene!.CreateObject("Scenes").AddComponent<DecorationSceneManager>();
        // Kitchen is left out of the known scenes on purpose. It is requested below and must be
        // logged like the others, but it gets no tile.
        scenes.decorationScenes = [Theme(Enums.WorldScene.Greenhouse, "map_greenhouse"), Theme(Enums.WorldScene.Treehouse, "map_treehouse")];

        rig.Do(() => rig.Registry.ShowNewTheme([Enums.WorldScene.Greenhouse, Enums.WorldScene.Kitchen, Enums.WorldScene.Treehouse]));
        Assert.Equal(["greenhouse", "kitchen", "treehouse"], rig.Scope.Backend.Events
            .Where(e => e.Name == "decoration_scene_unlocked").Select(e => (string)e.Parameters["scene"]!));
        GotThemeAnimation screen = rig.Engine.FindObjectByType<GotThemeAnimation>()!;
        // Two tiles are centred around zero, 440 apart. A third tile for Kitchen would change both
        // the count and the positions.
        Assert.Equal([-220f, 220f], screen._spawnedItems.Select(t => t.GetComponent<RectTransform>()!.AnchoredPosition.X));
        Assert.True(ActivityProgressManager.IsPaused);

        // The button is looked up with inactive objects included, so the test does not depend on
        // whether the screen has already switched it on.
        rig.Do(() => screen.SceneObject.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.Invoke(), 10);
        Assert.Equal(Enums.WorldScene.Greenhouse, rig.Registry._CurrentWorldScene);
        Assert.True(screen.IsDestroyed);
        Assert.False(ActivityProgressManager.IsPaused);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void SeveralItemsUseTheLayoutForTheirCount(int count)
    {
        using var rig = Rig();
        Item[] items = Enumerable.Range(0, count).Select(i => new Item { LocalizationNameKey = "straw_hat" }).ToArray();
        rig.Do(() => rig.Registry.ShowMultiItem(items));
        GotMultiItem screen = rig.Engine.FindObjectByType<GotMultiItem>()!;
        // Counts above MaxItems use the largest layout, so the expected number is capped before it
        // is compared.
        int shown = Math.Min(count, RevealTemplates.MaxItems);
        // Layouts are ordered by item count, with layout i holding i + 1 items: three items use
        // index 2. Comparing with a one-element list also proves that no other layout is left on.
        Assert.Equal([shown], screen.layouts.Select((l, i) => (l, i)).Where(x => x.l.Layout.ActiveSelf).Select(x => x.i + 1));
        Assert.All(screen.layouts[shown - 1].Slots, s => Assert.Equal("Straw hat", s.Name.Value));
    }

    private static DecorationScene Theme(Enums.WorldScene scene, string key) => new() { scene = scene, localizedNameKey = key };
}
