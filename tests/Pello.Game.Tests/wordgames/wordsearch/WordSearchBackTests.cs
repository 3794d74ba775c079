using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using WGK.WordSearch;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>
/// Leaving the first board the ways a hurried player or a loaded machine does it. Afterwards nothing may be left over
/// the hub taking the clicks: the selector, the game again and the map all still answer.
/// </summary>
public class WordSearchBackTests
{
    public enum Press
    {
        Once,
        DoubleClick,
        DoubleClickOnSlowFrames,
        HitchingFrames,
        WhileTheIconsFly,
    }

    [Theory]
    [InlineData(Press.Once)]
    [InlineData(Press.DoubleClick)]
    [InlineData(Press.DoubleClickOnSlowFrames)]
    [InlineData(Press.HitchingFrames)]
    [InlineData(Press.WhileTheIconsFly)]
    public void Back_OnTheResultScreen_LeavesTheBoard_AndTheHubStillAnswers(Press press)
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = WordSearchPlayTests.OpenWordSearch(game);
        WordSearchPlayTests.PlayTheGuidedFirstBoard(game, manager);
        LevelCompletePopup? popup = null;
        Assert.True(game.Host.StepUntil(() => (popup = game.Host.Engine.FindObjectByType<LevelCompletePopup>()) is { _Back.SceneObject.ActiveInHierarchy: true }, 20f),
            "Back did not show:\n" + game.Host.DumpUi());
        Vector2 back = game.Host.ScreenPositionOf(popup!._Back!.SceneObject)!.Value;

        switch (press)
        {
            case Press.Once:
                game.Host.Click(back);
                break;
            case Press.DoubleClick:
                game.Host.Click(back);
                game.Host.Click(back);
                break;
            case Press.DoubleClickOnSlowFrames:
                for (int i = 0; i < 2; i++) Click(game, back, 0.5f, 0.5f);
                for (int i = 0; i < 4; i++) Frame(game, 0.5f);
                break;
            case Press.HitchingFrames:
                // Frames of every length, some longer than any wait on the way back, and a second click among them.
                float[] lengths = [3f, 0.016f, 0.2f, 0.45f, 0.016f, 1.2f, 0.3f, 0.016f, 2f, 0.75f, 0.05f];
                Click(game, back, 0.016f, 0.016f);
                foreach (float length in lengths) Frame(game, length);
                Click(game, back, 0.5f, 0.016f);
                foreach (float length in lengths) Frame(game, length);
                break;
            case Press.WhileTheIconsFly:
                // The bonus spin hides Back until it has paid; it comes back as the prize's icons start to fly.
                Assert.True(popup._RV!.SceneObject.ActiveInHierarchy, game.Host.DumpUi());
                game.Host.Click(game.Host.ScreenPositionOf(popup._RV.SceneObject)!.Value);
                Assert.False(popup._Back.SceneObject.ActiveSelf);
                Assert.True(game.Host.StepUntil(() => popup._Back.SceneObject.ActiveInHierarchy, 5f), game.Host.DumpUi());
                Assert.NotNull(game.Host.Find("CoinParticleCanvas"));
                game.Host.Click(back);
                break;
        }
        AssertTheHubAnswers(game);
    }

    [Fact]
    public void TheTopBarsBack_InTheSecondBeforeTheResultScreen_LeavesNoScreenBehind()
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = WordSearchPlayTests.OpenWordSearch(game);
        WordSearchPlayTests.Drag(game, manager, "BROWN");
        WordSearchPlayTests.Drag(game, manager, "PINK", reversed: true);
        WordSearchPlayTests.Drag(game, manager, "RED");
        game.Host.Step();
        WordSearchPlayTests.Drag(game, manager, "TEAL");
        Assert.Equal(1, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
        // The board waits a second before the result screen; the top bar's Back still takes the click then.
        game.Host.StepSeconds(0.5f);
        Assert.True(game.Host.Click("WordBack"), game.Host.DumpUi());
        game.Host.StepSeconds(4f);
        // The win counts, but no result screen is made for a board that is gone (it would sit unseen in the hub).
        Assert.Equal(1, App.m_PlayerProfile!._GameTracker.GetStatValue(StatType.GamesWonTotal));
        Assert.Null(game.Host.Engine.FindObjectByType<LevelCompletePopup>());
        Assert.Null(ReferenceHolder.Instance!._LevelCompletePopupObj);
        AssertTheHubAnswers(game);
    }

    // Pressed for one frame, released for the next, each of the given length.
    private static void Click(HeadlessGame game, Vector2 at, float pressed, float released)
    {
        game.Host.Input.PointerDown(at);
        Frame(game, pressed);
        game.Host.Input.PointerUp(at);
        Frame(game, released);
    }

    // One frame of a loaded machine: this much real time passed since the last one.
    private static void Frame(HeadlessGame game, float seconds)
    {
        game.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.Engine.Step(seconds);
    }

    /// <summary>
    /// The board is gone and the selector is up with no cover over it; its word tab takes a click, word search opens
    /// again and its top bar leaves again, and the selector's Back leads to a map whose Play answers.
    /// </summary>
    private static void AssertTheHubAnswers(HeadlessGame game)
    {
        ReferenceHolder registry = ReferenceHolder.Instance!;
        TransitionController transitions = TransitionController.Instance!;
        bool Covered() => transitions.SceneObject.ActiveInHierarchy && transitions._Fade!.SceneObject.ActiveInHierarchy;
        Assert.True(game.Host.StepUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && GameManager.Instance is null, 10f),
            "still on the board:\n" + game.Host.DumpUi());
        game.Host.StepSeconds(2f);
        Assert.False(Covered(), "the cover stayed up at " + transitions._Fade!.Alpha + ":\n" + game.Host.DumpUi());

        SceneObject tab = game.Host.Find("WordTab")!;
        SceneObject? hit = game.Host.Engine.EventSystem.HitTest(game.Host.ScreenPositionOf(tab)!.Value);
        Assert.True(hit is not null && (hit == tab || hit.IsChildOf(tab)), "the word tab is under " + hit?.Name + ":\n" + game.Host.DumpUi());
        Assert.True(game.Host.Click("WordTab"));
        game.Host.Step(10);
        Assert.True(game.Host.Click("WordSearchPlay"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => GameManager.Instance?.Model?.ActiveBoard is not null && game.Host.Find("FadeCanvas") is null && !Covered(), 10f),
            "word search did not open again:\n" + game.Host.DumpUi());
        Assert.True(game.Host.Click("WordBack"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && GameManager.Instance is null && !Covered(), 10f),
            "the top bar's Back did not leave:\n" + game.Host.DumpUi());

        Assert.True(game.Host.Click("SelectorBack"));
        Assert.True(game.RunUntil(() => registry._Map!.ActiveSelf && game.Host.Find("GameSelector") is null, 3f), game.Host.DumpUi());
        game.Host.StepSeconds(1f);
        Assert.True(game.Host.Click("Play"), "no Play on the map:\n" + game.Host.DumpUi());
        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true }, 5f), "Play did not answer:\n" + game.Host.DumpUi());
    }
}
