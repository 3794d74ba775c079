/*
 * Runs step actions from the activity board and checks where each one leads: a selector, a scene,
 * a panel, a popup or the share sheet. Most tests build a BoardGame, pass an action to Run, then
 * step the game with RunUntil until the asynchronous result shows. Whether the board closes is
 * part of each check, since it hides once the target opens and stays open under a popup or after a
 * failure. Analytics events confirm the tap and the screen. Services and static fields such as
 * GameSelector._Category are set before the action runs, because it reads them while running.
 */
using Pello.Platform.Core;
using Pello.Game.Tests.Profile;
using Pello.Platform.Services.Sharing;
using Services.Analytics;

namespace Pello.Game.Tests.Progression.Activities;

/// <summary>What each kind of step action opens from the board, on the real hub.</summary>
public class ActivityActionTests
{
    /// <summary>
    /// The cast to string makes == compare text; on an object operand it would compare references.
    /// </summary>
    private static bool Tapped(BoardGame rig, string name) =>
        rig.Events.Events.Any(e => e.Name == "tap_do_activity" && (string?)e.Parameters["activity_name"] == name);

    /// <summary>
    /// Opens the board first, so a board found closed afterwards was closed by the action. The
    /// single step lets work queued for the next frame begin; anything slower has to be awaited
    /// with RunUntil.
    /// </summary>
    private static void Run(BoardGame rig, ActivityAction action, string name = "activity_test")
    {
        rig.OpenBoard();
        BoardGame.With(action, name).ExecuteActions();
        rig.Host.Step();
    }

    [Fact]
    public void DailyPhrase_ACasualCategoryWithWordSearch_QueuesTheSelectorOnIt_NotTheWordScene()
    {
        using var rig = new BoardGame();
        Run(rig, new DailyPhraseAction { category = Enums.GameCategories.CasualGames, game = Enums.MainGames.WordSearch, childIndex = 0 }, "activity_ws");
        Assert.True(Tapped(rig, "activity_ws"));
        Assert.True(rig.Game.RunUntil(() => rig.Host.FindAll<GameSelector>().Any(s => s.SceneObject.ActiveInHierarchy), 5f), rig.Host.DumpUi());
        Assert.True(rig.Game.RunUntil(() => !rig.Board.ActiveSelf, 5f));
        // Word Search also exists as a word game, so this shows that the category decided the
        // route and not the game.
        Assert.Null(rig.Host.Engine.Scenes.GetSceneByName(Config.Scenes.wordScene));
    }

    /// <summary>
    /// TileMatchIndex takes precedence over the game field. The second case names the kitchen's
    /// game, which without that index would open the kitchen panel.
    /// </summary>
    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles)]
    [InlineData(Enums.MainGames.VodadazOzada_Vire)]
    public void DailyPhrase_CasualIndexThree_IsTileMatchWhateverTheGame(Enums.MainGames game)
    {
        using var rig = new BoardGame();
        Run(rig, new DailyPhraseAction { category = Enums.GameCategories.CasualGames, game = game, childIndex = DailyPhraseAction.TileMatchIndex });
        var start = Assert.Single(rig.Events.Events, e => e.Name == "start_game");
        Assert.Equal("tilematch", start.Parameters["game"]);
        // Tile match reports its start without a level.
        Assert.False(start.Parameters.ContainsKey("level"));
        Assert.True(rig.Game.RunUntil(() => TransitionController.Instance!.IsKeyedSceneLoaded("TileMatch"), 10f));
        Assert.True(rig.Game.RunUntil(() => !rig.Board.ActiveSelf, 5f));
        Assert.True(rig.Registry._MinigameController!.ActiveSelf);
        Assert.Null(rig.Registry._KitchenCraftObj);
    }

    [Fact]
    public void DailyPhrase_AWordGameOnItsTab_GoesToTheWordScene()
    {
        using var rig = new BoardGame();
        Run(rig, new DailyPhraseAction { category = Enums.GameCategories.WordGames, game = Enums.MainGames.WordPuzzles });
        // For word games the board is already hidden after the one step in Run, before the scene
        // has loaded; the casual routes need a wait.
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(rig.Game.RunUntil(() => rig.Host.Engine.Scenes.GetSceneByName(Config.Scenes.wordScene) is not null, 10f));
        Assert.Equal(Enums.MainGames.WordPuzzles, rig.Registry._CurrentWordGame);
    }

    [Fact]
    public void DailyPhrase_TheKitchen_MakesItsPanelWithTheMainGroupOff_AndAFailureLeavesTheBoardOpen()
    {
        using (var rig = new BoardGame())
        {
            Run(rig, new DailyPhraseAction { category = Enums.GameCategories.MoreGames, game = Enums.MainGames.VodadazOzada_Vire });
            // The pattern covers both stages: the panel does not exist until its asset has loaded,
            // and then it must be active.
            Assert.True(rig.Game.RunUntil(() => rig.Registry._KitchenCraftObj is { ActiveSelf: true }, 10f));
            Assert.False(rig.Registry._MainGroup!.ActiveSelf);
            Assert.False(rig.Board.ActiveSelf);
            // The kitchen is not a word game, yet it runs under the WordPuzzle state.
            Assert.Equal(Enums.GameState.WordPuzzle, rig.Registry._GameState);
        }
        using (var rig = new BoardGame())
        {
            // An address with no asset behind it makes the load fail. The board hides only after
            // the panel exists, so here it stays open.
            rig.Registry._KitchenCraft = new AssetReference("kitchen/not_there");
            Run(rig, new DailyPhraseAction { category = Enums.GameCategories.CasualGames, game = Enums.MainGames.VodadazOzada_Vire });
            Assert.True(rig.Game.RunUntil(() => rig.Logged("Failed to create Kitchen UI."), 5f));
            Assert.True(rig.Board.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(Enums.MainGames.FrogSling, "Sling")]
    [InlineData(Enums.MainGames.LilypadJump, "Lilypad")]
    public void DailyPhrase_TheArcadeGames_LoadTheirScenesByKey(Enums.MainGames game, string scene)
    {
        using var rig = new BoardGame();
        Run(rig, new DailyPhraseAction { category = Enums.GameCategories.CasualGames, game = game });
        Assert.True(rig.Game.RunUntil(() => TransitionController.Instance!.IsKeyedSceneLoaded(scene), 10f));
        Assert.True(rig.Game.RunUntil(() => !rig.Board.ActiveSelf, 5f));
    }

    [Fact]
    public void DailyPhrase_WithoutTheTransitionService_DoesNothingButLogTheTap()
    {
        // Only a ProfileScope and no hub, so there is no TransitionController for the action to
        // use.
        using var scope = new ProfileScope();
        var action = new DailyPhraseAction { category = Enums.GameCategories.CasualGames, game = Enums.MainGames.FrogSling };
        Task run = action.ExecuteAsync(BoardGame.With(action));
        // The task is already complete when it returns, so the missing service ends the action
        // before it waits for anything.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Single(scope.Backend.Events, e => e.Name == "tap_do_activity");
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void Collection_WithNoPencilsAndNoStartedBook_AsksForMaterials_WhoseButtonLeadsToTheGames()
    {
        using var rig = new BoardGame();
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.PENCIL, 0);
        // Starts on another category, so the CasualGames found at the end must come from the
        // popup's button.
        GameSelector._Category = Enums.GameCategories.WordGames;
        Run(rig, new CollectionAction());
        Assert.True(rig.Game.RunUntil(() => rig.Popup is not null, 5f));
        GenericPopup popup = rig.Popup!;
        Assert.Equal(("Materials needed", "Play"), (popup._Title!.Value, popup._CtaText!.Value));
        Assert.Contains("pencils", popup._Desc!.Value, StringComparison.Ordinal);
        // This popup can be dismissed without following its button, unlike the one a PopupAction
        // opens.
        Assert.True(popup._CTAClose!.SceneObject.ActiveSelf);
        Assert.Contains(rig.Events.Events, e => e.Name == "screen_collections_locked");
        Assert.True(rig.Board.ActiveSelf);

        // The board stayed open beneath the popup; the button is what closes it and opens the
        // selector.
        popup._CTAButton!.Click();
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(rig.Game.RunUntil(() => rig.Host.FindAll<GameSelector>().Any(s => s.SceneObject.ActiveInHierarchy), 5f));
        Assert.Equal(Enums.GameCategories.CasualGames, GameSelector._Category);
    }

    [Fact]
    public void Decoration_AnotherScene_OnlySwitchesScenes_TheShownOneOpensTheShop()
    {
        using var rig = new BoardGame();
        ProfileFunctions.UnlockWorldScene(Enums.WorldScene.Greenhouse, false);
        Assert.Equal(Enums.WorldScene.Garden, rig.Registry._CurrentWorldScene);
        // Garden is on show, so this run only moves to the Greenhouse, even though
        // openDecorationUI is set.
        Run(rig, new DecorationAction { scene = Enums.WorldScene.Greenhouse, openDecorationUI = true });
        Assert.True(rig.Game.RunUntil(() => rig.Registry._CurrentWorldScene == Enums.WorldScene.Greenhouse && !rig.Board.ActiveSelf, 10f));
        // The condition is never true, so this simply runs the game for one second, time enough
        // for a shop that opened late to be noticed.
        rig.Game.RunUntil(() => false, 1f);
        Assert.False(rig.Registry._DecorateUI!.SceneObject.ActiveSelf);

        rig.Game.RunUntil(() => rig.Registry.MainUIShown, 5f);
        // The same action again, but now its scene is the one on show, so it opens the shop.
        Run(rig, new DecorationAction { scene = Enums.WorldScene.Greenhouse, openDecorationUI = true });
        Assert.False(rig.Board.ActiveSelf);
        Assert.False(rig.Registry.MainUIShown);
        Assert.True(rig.Registry._DecorateUI!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void MapDecoration_BeforeTheCloverLesson_AsksForClovers_WhoseButtonQueuesTheKitchensSelectorEntry()
    {
        using var rig = new BoardGame();
        // With the lesson undone, the action asks for clovers instead of opening the shop.
        App.m_PlayerProfile!._CloverTutorial = false;
        GameSelector._Category = Enums.GameCategories.WordGames;
        Run(rig, new MapDecorationAction());
        Assert.True(rig.Game.RunUntil(() => rig.Popup is not null, 5f));
        GenericPopup popup = rig.Popup!;
        Assert.Contains("clovers", popup._Desc!.Value, StringComparison.Ordinal);
        Assert.Contains(rig.Events.Events, e => e.Name == "screen_decorate_locked");
        popup._CTAButton!.Click();
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(rig.Game.RunUntil(() => rig.Host.FindAll<GameSelector>().Any(s => s.SceneObject.ActiveInHierarchy), 5f));
        Assert.Equal(Enums.GameCategories.CasualGames, GameSelector._Category);

        App.m_PlayerProfile!._CloverTutorial = true;
        // The selector opened by the popup has to go and the main UI return before the second run,
        // or that run would not start from the plain hub.
        rig.Registry.CloseGameSelector();
        rig.Game.RunUntil(() => rig.Registry.MainUIShown, 5f);
        Run(rig, new MapDecorationAction());
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(rig.Registry._DecorateUI!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Popup_ShowsItsOwnTextsWithoutTheClose_AndReview_OpensRateUs()
    {
        using var rig = new BoardGame();
        // The texts are given as keys and looked up before they are shown: activity_follow_x
        // appears as "Friends on X". The event name is logged with "screen_" in front.
        Run(rig, new PopupAction { _localizedTitle = "activity_follow_x", _localizedDesc = "activity_follow_x_desc", _localizedCta = "generic_okay", _analyticEvent = "follow_x_info" });
        Assert.True(rig.Game.RunUntil(() => rig.Popup is not null, 5f));
        Assert.Equal(("Friends on X", "Okay"), (rig.Popup!._Title!.Value, rig.Popup._CtaText!.Value));
        Assert.False(rig.Popup._CTAClose!.SceneObject.ActiveSelf);
        Assert.Contains(rig.Events.Events, e => e.Name == "screen_follow_x_info");
        Assert.True(rig.Board.ActiveSelf);
        rig.Popup._CTAButton!.Click();

        // Executed without Run because the board is still open from the popup.
        BoardGame.With(new ReviewAction()).ExecuteActions();
        Assert.True(rig.Game.RunUntil(() => rig.Host.FindAll<RateUs>().Any(r => r.SceneObject.ActiveInHierarchy), 5f), rig.Host.DumpUi());
    }

    [Fact]
    public void ShopNoID_LogsThroughTheShopsStandIn_AndHidesTheBoard()
    {
        using var rig = new BoardGame();
        Run(rig, new ShopNoIDAction { childIndex = 2 });
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(Tapped(rig, "activity_test"));
    }

    [Fact]
    public void TheStudioAndTheCloset_OpenAndHideTheBoard_WhileAScreenNotInTheHubYet_LeavesTheBoardOpen()
    {
        using var rig = new BoardGame();
        Run(rig, new StudioAction());
        Assert.False(rig.Board.ActiveSelf);
        Assert.True(rig.Game.RunUntil(() => rig.Registry._SongSelectAnimation!.SceneObject.ActiveInHierarchy, 5f), rig.Host.DumpUi());
        // Hides the studio's screen again, so the closet checks start from the board alone.
        rig.Registry._SongSelectAnimation!.SceneObject.SetActive(false);

        // With no closet registered there is nothing to open, and the board must not close on an
        // empty hub.
        rig.Registry._Closet = null;
        Run(rig, new ClosetAction());
        Assert.True(rig.Board.ActiveSelf);

        var closet = new SceneObject("Closet");
        rig.Host.Engine.Scenes.ActiveScene!.Add(closet);
        // Starts inactive, so finding it active below proves that the action opened it.
        closet.SetActive(false);
        rig.Registry._Closet = closet;
        BoardGame.With(new ClosetAction()).ExecuteActions();
        Assert.True(closet.ActiveSelf);
        Assert.False(rig.Board.ActiveSelf);
    }

    /// <summary>
    /// The trailing wildcard also finds files whose name merely begins with the picture's, such as
    /// a leftover from an unfinished copy.
    /// </summary>
    private static string[] SharePicture(string folder) => Directory.GetFiles(folder, ShareAction.DefaultFileName + "*");

    /// <summary>
    /// Only a reported share counts: an unknown outcome is treated like a refusal and neither sets
    /// the reward flag nor sends an event.
    /// </summary>
    [Theory]
    [InlineData(ShareStatus.Shared, true)]
    [InlineData(ShareStatus.NotShared, false)]
    [InlineData(ShareStatus.Unknown, false)]
    public void Share_CopiesThePackagedPictureOnce_AndOnlyAReportedShareSetsTheFlag(ShareStatus status, bool shared)
    {
        using var rig = new BoardGame();
        var sheet = new ScriptedShareSheet(new ShareResult(status, "mail"));
        // Replaced before the action runs, as the share goes through whatever sheet
        // ServiceRoot.Current holds at that moment.
        ServiceRoot.Current.ShareSheet = sheet;
        var attribution = new Pello.Platform.Services.Attribution.LocalAttribution();
        AttributionEventTracker.Service = attribution;
        string own = ServiceRoot.Current.DataFolder!;
        var action = new ShareAction();
        Run(rig, action);
        Assert.True(rig.Game.RunUntil(() => sheet.Shared.Count == 1, 5f));
        string target = Path.Combine(own, ShareAction.DefaultFileName);
        Assert.Equal((target, "Come and play with Pello!", Config.Constants.sharingURL), sheet.Shared[0]);
        Assert.Equal(File.ReadAllBytes(Path.Combine(rig.Game.Assets.RootPath, "shared_image.jpg")), File.ReadAllBytes(target));
        // Exactly one match means the copy left no second file beside the picture.
        Assert.Equal([target], SharePicture(own));
        Assert.Equal(shared, App.m_PlayerProfile!._PhotoShareRewardClaimed);
        // The platform in the event is the one the share result named, here "mail".
        Assert.Equal(shared ? [("activity_share", "mail")] : [],
            attribution.Events.Where(e => e.Name == "af_share").Select(e => (e.Parameters["af_description"], e.Parameters["platform"])));

        // The picture is there now: a second share sends it at once, as it stands.
        File.WriteAllBytes(target, [1, 2, 3]);
        // No step follows, so the second share must reach the sheet within this call. The three
        // marker bytes would be overwritten if the picture were copied again.
        action.ShareAsync().Forget(this);
        Assert.Equal(2, sheet.Shared.Count);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
    }

    [Fact]
    public void Share_FromAnAddress_ReadsThroughTheHttpClient_AndAFailedReadSharesNothing()
    {
        using var rig = new BoardGame();
        var sheet = new ScriptedShareSheet(new ShareResult(ShareStatus.Shared, "chat"));
        ServiceRoot.Current.ShareSheet = sheet;
        // Bytes such as 0xFF are not valid UTF-8, so a download handled as text would change them
        // and fail the comparison.
        byte[] picture = [0xFF, 0xD8, 0xFF, 0x00, 0x80, 0xFE];
        var handler = new AnswerHandler(request => request.RequestUri!.AbsolutePath == "/packed/shared_image.jpg"
            ? new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(picture) }
            : new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
        ServiceRoot.Current.Http = new Pello.Platform.Net.HttpGetClient(handler);
        // An address in place of a folder sends the read through ServiceRoot.Current.Http. The
        // file name is added to it, which gives the one path the handler answers.
        ShareAction.PackagedFolder = () => "https://packed.example/packed";

        Run(rig, new ShareAction());
        Assert.True(rig.Game.RunUntil(() => sheet.Shared.Count == 1, 5f));
        Assert.Equal(picture, File.ReadAllBytes(sheet.Shared[0].File!));

        Run(rig, new ShareAction { fileName = "missing.jpg" });
        Assert.True(rig.Game.RunUntil(() => rig.Logged("Failed to copy image: "), 5f));
        // Still the one share from before: the failed read never reached the sheet.
        Assert.Single(sheet.Shared);
        // A file left here would do harm later, because a share sends a picture that already
        // exists without fetching it again.
        Assert.False(File.Exists(Path.Combine(ServiceRoot.Current.DataFolder!, "missing.jpg")));
    }

    /// <summary>
    /// Stands in for the network: each request is answered at once by the given function, so the
    /// test needs no server.
    /// </summary>
    private sealed class AnswerHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer(request));
    }
}
