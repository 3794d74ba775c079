using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Desktop.Tests;

/// <summary>
/// A test-only word game in its own scene over the hub: its win opens the level-complete screen, the wheel spins and
/// pays, the free bonus spin pays again, Next plays on in the game and Back leaves the game's scene for the hub.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LevelCompleteWindowTests
{
    private readonly XvfbDisplay _display;

    public LevelCompleteWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void A_won_level_opens_the_screen_whose_wheel_pays_and_whose_buttons_route_at_16_9() => Play(1280, 720, "16x9");

    [WindowFact]
    public void A_won_level_opens_the_screen_whose_wheel_pays_and_whose_buttons_route_at_4_3() => Play(1024, 768, "4x3");

    private void Play(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        SceneObject board = TestWordGame.PlayToGame(play);
        int nextLevels = 0;
        LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = () => nextLevels++;

        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), clover = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        TestWordGame.Win(play, board);
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<LevelCompleteWheel>() is { IsSpinning: true }, 5f), "no wheel spin");
        play.DrawFrames = true;
        play.Host.StepSeconds(2.6f);
        int paid = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES) - gold + EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER) - clover;
        Assert.True(paid >= 30, "the wheel paid " + paid);
        Assert.True(play.Screenshot(Shots.Path("levelcomplete", "paid", shape)));

        // The free bonus spin shows once the wheel has had its moment; it pays again, then Next appears.
        Assert.True(play.Host.StepUntil(() => play.Host.Find("BonusSpin") is { ActiveInHierarchy: true }, 6f), "no bonus spin button");
        play.Host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shots.Path("levelcomplete", "bonus", shape)));
        int before = gold + clover + paid;
        Assert.True(play.Host.Click("BonusSpin"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("Next") is { ActiveInHierarchy: true }, 8f), "Next did not show after the bonus spin");
        play.Host.StepSeconds(1.2f);
        Assert.True(TestWordGame.Balance() > before, "the bonus spin paid nothing");
        Assert.True(play.Screenshot(Shots.Path("levelcomplete", "next", shape)));
        Assert.True(play.Host.Click("Next"));
        play.Host.Step(3);
        Assert.Equal(1, nextLevels);
        Assert.Null(play.Host.Engine.FindObjectByType<LevelCompletePopup>());

        // A second win, and Back: the game's scene goes and the hub is what is left.
        TestWordGame.Win(play, board);
        Assert.True(play.Host.StepUntil(() => play.Host.Find("Back") is { ActiveInHierarchy: true }, 12f), "Back did not show");
        Assert.True(play.Host.Click("Back"));
        Assert.True(play.Host.StepUntil(() => board is { IsDestroyed: true }, 5f), "the game scene stayed");
        play.Host.StepSeconds(1f);
        Assert.Equal(Config.Scenes.menuScene, TransitionController.Instance!.LoadedScene());
        Assert.True(play.Screenshot(Shots.Path("levelcomplete", "back", shape)));
    }
}
