using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Desktop.Tests;

/// <summary>
/// The offers around the level-complete wheel, played in the test-only word game: the 14th win offers the free wheel
/// bonus (the wheel then pays double) beside the win-target badge and the lucky box; the 50th win offers the album
/// first (its claim reveals the album's songs) and, with the lucky box full, the gachapon instead of Next; after it Next and the bonus spin come back, and
/// Back leaves the game for the hub.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WinTargetWindowTests
{
    private readonly XvfbDisplay _display;

    public WinTargetWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    [InlineData(1440, 600, "12x5")]
    public void The_wheel_bonus_win_target_and_lucky_box_show_and_route(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        SceneObject board = TestWordGame.PlayToGame(play);
        PlayerProfile profile = App.m_PlayerProfile!;
        profile.rateUsShown = true; // the rate-us prompt has its own test; here it would come before the offer
        int nextLevels = 0;
        LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = () => nextLevels++;

        // The 14th win: the free wheel bonus comes before the wheel.
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 13);
        profile._LuckyBox.Count = 2;
        int before = TestWordGame.Balance();
        TestWordGame.Win(play, board);
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "WheelBonus"), 8f), "no wheel-bonus offer:\n" + play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.StepSeconds(1.2f);
        Shot(play, "offer", shape);
        RibbonsApart(play, "WheelBonus");
        Assert.False(TestWordGame.Shown(play, "Wheel"));
        Assert.True(play.Host.Click("Claim"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<LevelCompleteWheel>() is { IsSpinning: true }, 5f), "no wheel spin");
        play.Host.StepSeconds(2.8f);
        Assert.True(TestWordGame.Balance() - before >= 60, "the bonus wheel paid " + (TestWordGame.Balance() - before));
        Assert.True(TestWordGame.Shown(play, "WinTarget") && TestWordGame.Shown(play, "LuckyBox"));
        Assert.True(TestWordGame.Shown(play, "BonusTime"));
        Shot(play, "wheel", shape);
        RibbonOnScreen(play);
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "BonusSpin"), 6f), "no bonus spin button");
        Assert.True(play.Host.Click("BonusSpin"));
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "Next"), 8f), "Next did not show after the bonus spin");
        play.Host.StepSeconds(0.3f);
        Assert.True(play.Host.Click("Next"));
        play.Host.Step(3);
        Assert.Equal(1, nextLevels);
        Assert.Null(TestWordGame.Screen(play));

        // The 50th win, with the lucky box one win from full: the album first, then the gachapon instead of Next.
        play.DrawFrames = false;
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 49 - profile._GameTracker.GetStatValue(StatType.GamesWonTotal));
        profile._LuckyBox.Count = HubRegistry.GetLuckyBoxCadence() - 1;
        TestWordGame.Win(play, board, 13);
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "StreakPopup"), 8f), "no win-target popup:\n" + play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.StepSeconds(1.2f);
        Shot(play, "album", shape);
        RibbonsApart(play, "StreakPopup");
        Assert.False(TestWordGame.Shown(play, "Wheel"));
        Assert.True(play.Host.Click("Claim"));
        Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.StreaksUnlocked));
        Assert.All(SongsManager.GetSongsInSet(Enums.SongSets.RadiantHorizons), s => Assert.True(s.ItemIsOwned(), s.ItemName));
        // The album reveal comes first; the player waits for it to go before touching the screen again.
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<GotSongAnimation>() is not null, 3f), "no album reveal");
        play.Host.StepSeconds(0.8f);
        Shot(play, "album-reveal", shape);
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<GotSongAnimation>() is null, 8f), "the album reveal stayed");
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "Gachapon"), 12f), "no gachapon entry:\n" + play.Host.DumpUi());
        play.Host.StepSeconds(0.8f);
        Assert.False(TestWordGame.Shown(play, "Next"));
        Assert.False(TestWordGame.Shown(play, "WinTarget"));
        Shot(play, "gacha", shape);
        Assert.True(play.Host.Click("Gachapon"));
        Assert.Equal((0, 1), (profile._LuckyBox.Count, profile._LuckyBox.Opened));
        // The machine opens over the level-complete screen; its game is played and claimed before the screen is back.
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "MachineSpin") && play.Host.Find("FadeCanvas") is null, 5f), play.Host.DumpUi());
        GachaponWindowTests.PlayTheFirstBoxAndClaim(play);
        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "Next") && TestWordGame.Shown(play, "BonusSpin"), 4f), "Next did not come back");
        Assert.False(TestWordGame.Shown(play, "LuckyBox"));

        Assert.True(play.Host.StepUntil(() => TestWordGame.Shown(play, "Back"), 4f), "Back did not show");
        Assert.True(play.Host.Click("Back"));
        Assert.True(play.Host.StepUntil(() => board.IsDestroyed, 5f), "the game scene stayed");
        play.Host.StepSeconds(1f);
        Assert.Equal(Config.Scenes.menuScene, TransitionController.Instance!.LoadedScene());
    }

    // An offer's ribbon title and the dimmed screen's own never stack; the screen's shows again once the offer goes.
    private static void RibbonsApart(PlayWindow play, string offer)
    {
        SceneObject own = TestWordGame.Screen(play)!.SceneObject.FindChild("Panel/Ribbon")!;
        SceneObject theirs = play.Host.Find(offer)!.FindChild("Banner/Ribbon")!;
        Assert.True(theirs.ActiveInHierarchy);
        if (!own.ActiveInHierarchy) return;
        Vector2[] a = own.GetComponent<RectTransform>()!.GetWorldCorners(), b = theirs.GetComponent<RectTransform>()!.GetWorldCorners();
        float aTop = MathF.Max(a[0].Y, a[2].Y), aBottom = MathF.Min(a[0].Y, a[2].Y);
        float bTop = MathF.Max(b[0].Y, b[2].Y), bBottom = MathF.Min(b[0].Y, b[2].Y);
        Assert.True(aBottom >= bTop || bBottom >= aTop, $"the ribbons stack: {aBottom}..{aTop} and {bBottom}..{bTop}");
    }

    // Back once the offers have gone, and whole on screen even on a short window.
    private static void RibbonOnScreen(PlayWindow play)
    {
        SceneObject screen = TestWordGame.Screen(play)!.SceneObject, ribbon = screen.FindChild("Panel/Ribbon")!;
        Assert.True(ribbon.ActiveInHierarchy, "the title ribbon stayed away");
        Vector2[] room = screen.GetComponent<RectTransform>()!.GetWorldCorners(), own = ribbon.GetComponent<RectTransform>()!.GetWorldCorners();
        Vector2 min = Vector2.Min(room[0], room[2]), max = Vector2.Max(room[0], room[2]);
        Assert.True(Vector2.Min(own[0], own[2]).X >= min.X && Vector2.Min(own[0], own[2]).Y >= min.Y
            && Vector2.Max(own[0], own[2]).X <= max.X && Vector2.Max(own[0], own[2]).Y <= max.Y, "the title ribbon runs off the screen");
    }

    private static void Shot(PlayWindow play, string moment, string shape) =>
        Assert.True(play.Screenshot(Shots.Path("wintarget", moment, shape)));
}
