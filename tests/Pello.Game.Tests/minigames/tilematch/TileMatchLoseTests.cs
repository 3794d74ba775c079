/*
 * Checks the popup that follows a lost tile-match game: which buttons and text a score brings, and
 * what starting over and continuing do to the game. Lose drives a real game to its end with a
 * chosen score and hands back the popup for each test to read or click. Ads are scripted, so a
 * test decides when one loads and whether it pays the reward. The score above 10 and the
 * doneContinue flag together decide what is offered.
 */
using Games.TileMatch;
using Pello.Game.Tests.GameServices.Ads;

namespace Pello.Game.Tests.Minigames.TileMatch;

/// <summary>The lose popup: what each score offers, the score's format, and its three ways on.</summary>
public sealed class TileMatchLoseTests : IDisposable
{
    private readonly TileMatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The score and the flag are set before Die, so the popup opens on them; the step after it
    /// lets the popup appear before it is looked up.
    /// </summary>
    private TileMatchLose Lose(int score, bool doneContinue = false)
    {
        _rig.Play();
        _rig.Game.score = score;
        _rig.Game.doneContinue = doneContinue;
        _rig.Game.Die(_rig.Field.grid[0, 0]);
        _rig.Host.Step();
        return _rig.Host.Find("TileMatchLose")!.GetComponent<TileMatchLose>()!;
    }

    /// <summary>
    /// The limit is strict: 10 is treated like 9 and may only start over or close. 12 may complete
    /// or continue, and once the continue has been used only completing is left. The next column
    /// stands for the Continue button.
    /// </summary>
    [Theory]
    [InlineData(9, false, "score_over_10", true, false, false, true)]
    [InlineData(10, false, "score_over_10", true, false, false, true)]
    [InlineData(12, false, "tiles_matched_desc", false, true, true, false)]
    [InlineData(12, true, "tiles_matched_desc", false, true, false, false)]
    public void What_the_popup_offers_follows_the_score_and_the_one_continue(int score, bool doneContinue, string key,
        bool startOver, bool complete, bool next, bool close)
    {
        TileMatchLose popup = Lose(score, doneContinue);
        Assert.Equal(LocalizationManager.Instance.localizedText[key], popup._DescriptionText!.Value);
        Assert.Equal((startOver, complete, next, close),
            (popup._StartOverBtn!.SceneObject.ActiveSelf, popup._CompleteBtn!.SceneObject.ActiveSelf, popup._ContinueBtn!.SceneObject.ActiveSelf, popup.close!.ActiveSelf));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), popup._ScoreText!.Value);
        // Single also fails if opening the popup reports the event twice.
        var shown = Assert.Single(_rig.Analytics.Events, e => e.Name == "screen_try_again");
        Assert.Equal("tile_match", shown.Parameters["game"]);
    }

    [Fact]
    public void A_big_score_shows_with_group_separators()
    {
        Assert.Equal("1,234", Lose(1234)._ScoreText!.Value);
    }

    [Fact]
    public void Start_over_runs_the_loss_steps_and_plays_a_fresh_game_from_0()
    {
        // 9 is under the limit, so the popup offers StartOver.
        Lose(9);
        Assert.True(_rig.Host.Click("StartOver"), _rig.Host.DumpUi());
        Assert.True(_rig.Host.StepUntil(() => !_rig.Shown("TileMatchLose"), 3f), _rig.Host.DumpUi());
        Assert.Equal("tile_match", Assert.Single(_rig.Analytics.Events, e => e.Name == "tap_start_over_game").Parameters["game"]);
        // The loss steps also add one to GamesWonAd, although this game was lost.
        Assert.Equal(1, _rig.Profile._GameTracker.GetStatValue(StatType.GamesWonAd));
        // Read as soon as the popup is gone: the score is cleared, the field is full again and the
        // countdown is back at 3 with play not yet started.
        Assert.Equal((0, false, false, 3), (_rig.Game.score, _rig.Game.dead, _rig.Game.started, _rig.Game.countdown));
        Assert.Equal(49, _rig.Field.Tiles().Count());
        Assert.True(_rig.Game._back!.ActiveSelf);
        // The countdown takes four seconds; the rest is margin.
        Assert.True(_rig.Host.StepUntil(() => _rig.Game.started, 4.5f));
    }

    [Fact]
    public void Continue_pays_with_a_rewarded_ad_keeps_the_score_once_and_a_dismissed_ad_changes_nothing()
    {
        TileMatchLose popup = Lose(12);
        Assert.True(_rig.Host.Click("Continue"));
        Assert.Equal("tile_match", Assert.Single(_rig.Analytics.Events, e => e.Name == "tap_continue_game").Parameters["game"]);
        // The click only asks for the ad. It has to finish loading, and the game to step once,
        // before it counts as shown.
        _rig.Ads.FinishLoad();
        _rig.Host.Step();
        Assert.Equal([TileMatchLose.ContinuePlacement], _rig.Ads.Shown);
        // Closes the ad without Pay, so no reward is given.
        ScriptedAdSource.Close();
        _rig.Host.StepSeconds(0.5f);
        // Dismissed without the reward: the popup and the game stay as they were, and the player may try again.
        Assert.True(_rig.Shown("TileMatchLose"));
        Assert.Equal((12, true, false), (_rig.Game.score, _rig.Game.dead, _rig.Game.doneContinue));
        Assert.True(popup._ContinueBtn!.SceneObject.ActiveSelf);

        Assert.True(_rig.Host.Click("Continue"));
        _rig.Ads.FinishLoad();
        _rig.Host.Step();
        // This time the reward is paid: the same score of 12 goes on, dead is cleared and
        // doneContinue is set, which uses up the one continue.
        ScriptedAdSource.Pay();
        _rig.Host.Step();
        Assert.False(_rig.Shown("TileMatchLose"));
        // A score of 12 had hidden the close button; continuing makes it active again.
        Assert.True(popup.close!.ActiveSelf);
        Assert.Equal((12, false, true), (_rig.Game.score, _rig.Game.dead, _rig.Game.doneContinue));
        Assert.True(_rig.Host.StepUntil(() => _rig.Game.started, 4.5f));

        // Dying again with the same score shows the flag at work: Continue is gone, while Complete
        // is still there.
        _rig.Game.Die(_rig.Field.grid[0, 0]);
        _rig.Host.Step();
        Assert.False(popup._ContinueBtn.SceneObject.ActiveSelf);
        Assert.True(popup._CompleteBtn!.SceneObject.ActiveSelf);
    }
}
