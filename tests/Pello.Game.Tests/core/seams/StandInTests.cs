using Pello.Game.Tests.Profile;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Core.Seams;

public class StandInTests
{
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(6, 6, 6)]
    public void MidnightOpensTheNextDayOnlyOnceTheOpenDayWasClaimed(int claimed, int index, int indexAfter)
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        profile._Midnight = scope.Clock.Now.AddHours(-49);
        (profile._DailyGiftClaimed, profile._DailyGiftIndex) = (claimed, index);
        profile._SeenWheelBonusPopup = 3;
        int resets = 0;
        DailyTimer.OnMidnightReset += () => resets++;

        DailyTimer.CheckIfPassedMidnight();
        DailyTimer.CheckIfPassedMidnight();

        Assert.Equal((indexAfter, 1, 0), (profile._DailyGiftIndex, resets, profile._SeenWheelBonusPopup));
        Assert.True(profile._OrdinaryBox.Available);
        Assert.Equal(scope.Clock.Now.Date.AddDays(1), profile._Midnight);
        Assert.Equal("38:05:09", DailyTimer.FormatDurationAsHoursMinutesSeconds(new TimeSpan(1, 14, 5, 9)));
    }

    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles, "REWARDED_WORD_PUZZLE_HINT")]
    [InlineData(Enums.MainGames.WordSearch, "REWARDED_WORD_SEARCH_HINT")]
    [InlineData(Enums.MainGames.DailyPhrase, "REWARDED_WORD_SEARCH_HINT")]
    public void TheHintPopupGetsThePlacementOfTheWordGameBeingPlayed(Enums.MainGames game, string placement)
    {
        using var rig = new Pello.Game.Tests.Hub.Popups.PopupRig();
        rig.Engine.Templates.Register(HintManager.BuyMoreHintsTemplate, () =>
        {
            SceneObject popup = Pello.Game.Tests.Hub.Popups.PopupRig.Plain("BuyMoreHints");
            popup.AddComponent<HintOffer>();
            return popup;
        });
        HintManager hints = rig.Engine.Scenes.ActiveScene!.CreateObject("Hints").AddComponent<HintManager>();
        rig.Registry._CurrentWordGame = game;
        int failures = 0;
        rig.Do(() => hints.OpenHintObj(() => { }, null, () => failures++));
        Assert.Equal(placement, rig.Engine.FindObjectByType<HintOffer>()!.Placement);

        // Without its template the popup fails at once, so the word game is not left waiting.
        hints._BuyMoreHints = new AssetReference("popups/none");
        hints.OpenHintObj(() => { }, null, () => failures++);
        Assert.Equal(1, failures);
    }

    private sealed class HintOffer : Component, IHintAdOffer
    {
        public string? Placement { get; private set; }

        public void SetAd(string placement, Action? onRewarded, Action? failure) => Placement = placement;
    }
}
