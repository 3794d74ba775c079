using Pello;
using Pello.Platform.Core;
using Services.Ads;
using WordConnect;

namespace Pello.Desktop.Tests;

/// <summary>
/// The rewarded ad in the played game: the stand-in ad counting down over the level-complete screen's bonus spin,
/// the paid spin after it closes, and the developer menu's ad debugger.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdBonusSpinWindowTests
{
    private readonly XvfbDisplay _display;

    public AdBonusSpinWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    [InlineData(1440, 600, "12x5")]
    public void The_ad_plays_over_the_bonus_spin_which_turns_once_paid_and_the_debugger_opens(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        SceneObject board = TestWordGame.PlayToGame(play);
        LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = () => { };
        // The free spin is used: this one asks for an ad.
        App.m_PlayerProfile!._WheelCompleteBonusSpins = 1;

        TestWordGame.Win(play, board);
        Assert.True(play.Host.StepUntil(() => play.Host.Find("BonusSpin") is { ActiveInHierarchy: true }, 12f), "no bonus spin button");
        play.Host.StepSeconds(0.3f);
        int before = TestWordGame.Balance();
        Assert.True(play.Host.Click("BonusSpin"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<RewardedAdScreen>() is not null, 5f), "no ad on screen");
        play.DrawFrames = true;
        play.Host.StepSeconds(2f);
        Assert.True(play.Screenshot(Shots.Path("ad-bonus", "counting", shape)));
        Assert.False(play.Host.Engine.FindObjectByType<LevelCompleteWheel>()!.IsSpinning);
        play.Host.StepSeconds(3.3f);
        Assert.True(play.Host.Engine.FindObjectByType<RewardedAdScreen>()!.Paid);
        Assert.True(play.Host.Click("AdClose"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<LevelCompleteWheel>() is { IsSpinning: true }, 3f), "the paid spin did not turn");
        play.Host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shots.Path("ad-bonus", "spinning", shape)));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("Next") is { ActiveInHierarchy: true }, 8f), "Next did not show after the paid spin");
        Assert.True(TestWordGame.Balance() > before, "the paid spin paid nothing");

        // The developer menu's Ads entry opens the debugger; a display error set there leaves the game usable.
        play.Host.PressKey(DeveloperMenu.Key);
        play.Host.StepSeconds(0.8f);
        Assert.True(play.Screenshot(Shots.Path("ad-bonus", "devmenu", shape)));
        int ads = DeveloperMenu.Entries.ToList().FindIndex(e => e.CaptionKey == AdsFeature.AdsCaptionKey);
        Assert.True(play.Host.Click("Entry" + ads));
        play.Host.StepSeconds(0.8f);
        Assert.True(play.Host.Click("Outcome5"));
        play.Host.Step(2);
        Assert.True(play.Screenshot(Shots.Path("ad-bonus", "debugger", shape)));
        Assert.Equal(LocalAdOutcome.DisplayError, ((LocalRewardedAds)AdManager.Source!).NextOutcome);
    }
}
