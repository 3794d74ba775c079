using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

/// <summary>The daily phrase played from the selector on a new profile, across quits and reboots in one folder.</summary>
public class DailyPhrasePlayTests
{
    [Fact]
    public void ANewPlayer_LearnsWinsLosesAndContinues_AndEveryRebootKeepsTheLetters()
    {
        string folder = Directory.CreateTempSubdirectory("pello-phrase-").FullName;
        try
        {
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                global::Pello.DailyPhrase panel = OpenFromSelector(game);
                WinTheLesson(game, panel);
                Assert.False(panel._Rainbow!.ActiveSelf); // the rainbow comes out by day only; the clock says midnight
                TheLessonsNextShowsLevelOneComplete(game);

                // Its Next starts phrase 1, whose hint lesson gives the hint's price once.
                int clovers = 0;
                Assert.True(WordConnect.WordConnectPlay.PressLevelCompleteNext(game.Host,
                    () => clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => panel.Puzzle!.Phrase == "Break the ice" && Shown(game, "LessonTag"), 5f), game.Host.DumpUi());
                Assert.Equal(clovers + PhraseHints.Price(Enums.Hint.Single), EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));

                // The hint lesson holds the keys until its hint is tapped; the hint reveals the first missing letter.
                Assert.True(Shown(game, "LessonTag"));
                Assert.False(game.Host.Click("D") && panel.Puzzle!.Petal > 0);
                Assert.True(game.Host.Click("CostHint"));
                Assert.False(Shown(game, "LessonTag"));
                Assert.True(panel.Puzzle!.IsKeyUsed('A'));
                Assert.True(game.Host.Click("D"));
                Assert.True(game.Host.Click("F"));
                Assert.Equal(2, panel.Puzzle.Petal);
                game.Quit();
            }

            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                global::Pello.DailyPhrase panel = OpenFromSelector(game);
                Assert.True(game.RunUntil(() => panel.Puzzle is { Phrase.Length: > 0 } && game.Host.Find("G") is not null, 5f), game.Host.DumpUi());
                Assert.Equal(2, panel.Puzzle!.Petal);
                Assert.Equal("Daily Phrase\n<size=80%>Level 2</size>", game.Host.Engine.FindObjectByType<WordSceneTitle>()!.GetComponent<Pello.Platform.UI.Text>()!.Value);
                // The table's meaning is shown as a sentence.
                Assert.EndsWith("\n<color=#FDAF3B>To make people feel relaxed when they first meet.</color>", panel._Definition!.Value);
                Assert.Null(game.Host.Find("D"));
                Assert.Null(game.Host.Find("F"));
                Assert.False(Shown(game, "Petal0") || Shown(game, "Petal1"));

                foreach (string letter in new[] { "G", "J", "L" }) Assert.True(game.Host.Click(letter), letter);
                Assert.True(panel.Puzzle.Lost);
                Assert.True(game.RunUntil(() => Shown(game, "ContinueRV") && Arrived(game, "DailyPhraseLost"), 4f), game.Host.DumpUi());
                Assert.True(game.Host.Click("ContinueRV"));
                Assert.True(game.RunUntil(() => panel.Puzzle.Petal == 0, 10f), game.Host.DumpUi()); // the ad plays, then pays
                Assert.True(Shown(game, "Petal0") && Shown(game, "K"));
                game.Quit();
            }

            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                global::Pello.DailyPhrase panel = OpenFromSelector(game);
                Assert.True(game.RunUntil(() => panel.Puzzle is { Phrase.Length: > 0 } && game.Host.Find("K") is not null, 5f), game.Host.DumpUi());
                Assert.Equal(0, panel.Puzzle!.Petal);
                Assert.All("DFGJL", c => Assert.Null(game.Host.Find(c.ToString())));
                Assert.Equal(["A", "D", "F", "G", "J", "L"], panel.Puzzle.Progress!.lettersPressed);

                // The top bar's dictionary lists the one phrase solved, with its definition.
                Assert.True(game.Host.Click("WordDictionary"));
                Assert.True(game.RunUntil(() => Shown(game, "Phrase0"), 3f), game.Host.DumpUi());
                Assert.False(Shown(game, "Phrase1"));
                Assert.Equal("Home is best", game.Host.Find("Phrase0")!.GetComponentInChildren<Pello.Platform.UI.Text>()!.Value);
                Assert.True(game.Host.Click("Phrase0"));
                Assert.Contains("your own home is the nicest place to be",
                    game.Host.Find("PhraseDictionary")!.GetComponent<PhraseDictionary>()!._DefinitionText!.Value);
            }
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void ABrandNewPlayer_ComesThroughTheFirstRunToTheSelector_AndWinsTheLesson()
    {
        using var game = new HeadlessGame().Boot();
        new NewPlayerRoad(game).ToNormalMap();
        NewPlayerRoad.OpenGameSelector(game);
        WinTheLesson(game, FromSelector(game));
        TheLessonsNextShowsLevelOneComplete(game);
    }

    [Fact]
    public void WithoutALevelCompleteScreen_NextBringsTheBackButtonBack_AndThePlayerIsNotStranded()
    {
        using var game = new HeadlessGame();
        game.Host.Clock.SetUtc(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        game.Boot();
        global::Pello.DailyPhrase panel = OpenFromSelector(game);
        ReferenceHolder.Instance!._LevelCompletePopup = new AssetReference("popups/no_such_screen");
        WinTheLesson(game, panel);
        Assert.True(panel._Rainbow!.ActiveSelf); // a win at noon shows the rainbow

        Assert.True(game.Host.Click("Next"));

        Assert.True(game.RunUntil(() => Shown(game, "WordBack") || Shown(game, "DailyPhrasePlay"), 5f), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => Shown(game, "DailyPhrasePlay"), 8f), game.Host.DumpUi());
        Assert.Equal(1, PhrasePuzzle.LevelCounter);
    }

    // The panels wait in real time: with game time at half speed they still come after 3 s (win) and 1.5 s (loss).
    [Theory]
    [InlineData(true, "CompletePhrasePopup", 3f)]
    [InlineData(false, "DailyPhraseLost", 1.5f)]
    public void TheWinAndLostPanels_ComeAfterTheirRealTimeDelays(bool win, string panelName, float delay)
    {
        using var game = new HeadlessGame();
        game.Host.Clock.SetUtc(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        game.Boot();
        Assert.True(game.PlayToHubAs("Reader42"));
        GameLevelController.SetLevel(Enums.MainGames.DailyPhrase, 2); // past both lessons
        NewPlayerRoad.OpenGameSelector(game);
        global::Pello.DailyPhrase panel = FromSelector(game);
        Assert.True(game.RunUntil(() => panel.Puzzle is { Phrase.Length: > 0 } && Shown(game, "K"), 5f), game.Host.DumpUi());
        PhrasePuzzle puzzle = panel.Puzzle!;
        string inPhrase = new(puzzle.Phrase.ToUpperInvariant().Where(char.IsLetter).Distinct().ToArray());
        string letters = win ? inPhrase : new(Enumerable.Range('A', 26).Select(c => (char)c).Where(c => !inPhrase.Contains(c)).Take(PhrasePuzzle.Petals).ToArray());
        foreach (char c in letters[..^1]) Assert.True(game.Host.Click(c.ToString()), c.ToString());
        Assert.False(puzzle.Won || puzzle.Lost);

        game.Host.Engine.Time.TimeScale = 0.5f;
        Assert.True(game.Host.Click(letters[^1].ToString()));
        Assert.True(win ? puzzle.Won : puzzle.Lost);
        game.Host.StepSeconds(delay - 0.1f);
        Assert.False(Shown(game, panelName));
        game.Host.StepSeconds(0.2f);
        Assert.True(Shown(game, panelName), game.Host.DumpUi());
    }

    // The level-0 lesson: its panel, the letters it shows, then M, I and S win it and the win panel slides in.
    internal static void WinTheLesson(HeadlessGame game, global::Pello.DailyPhrase panel)
    {
        Assert.True(game.RunUntil(() => game.Host.Find("Tutorial") is not null, 5f), game.Host.DumpUi());
        Assert.True(game.Host.Click("LessonPlay"));
        Assert.True(game.RunUntil(() => game.Host.Find("Tutorial") is null && game.Host.Find("M") is not null, 2f), game.Host.DumpUi());
        Assert.All("THEBOA", c => Assert.Null(game.Host.Find(c.ToString())));
        foreach (string letter in new[] { "M", "I", "S" }) Assert.True(game.Host.Click(letter), letter);
        Assert.True(panel.Puzzle!.Won);
        Assert.False(Shown(game, "WordBack")); // the win hides the way back
        Assert.True(game.RunUntil(() => Arrived(game, "CompletePhrasePopup"), 6f), game.Host.DumpUi());
        Assert.Equal(1, PhrasePuzzle.LevelCounter);
    }

    internal static global::Pello.DailyPhrase OpenFromSelector(HeadlessGame game)
    {
        Assert.True(game.PlayToHubAs("Reader42"));
        NewPlayerRoad.OpenGameSelector(game);
        return FromSelector(game);
    }

    // The open selector's word tab into the daily phrase, once its cover has gone.
    private static global::Pello.DailyPhrase FromSelector(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => Shown(game, "WordTab"), 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("WordTab"));
        Assert.True(game.RunUntil(() => Shown(game, "DailyPhrasePlay"), 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("DailyPhrasePlay"));
        global::Pello.DailyPhrase? panel = null;
        Assert.True(game.RunUntil(() => (panel = game.Host.Engine.FindObjectByType<global::Pello.DailyPhrase>()) is { Puzzle: not null }
            && TransitionController.Instance?._Fade is not { SceneObject.ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
        return panel!;
    }

    // The win panel's Next opens the shared level-complete screen over the whole word scene, for level 1 of the daily phrase.
    internal static void TheLessonsNextShowsLevelOneComplete(HeadlessGame game)
    {
        Assert.True(game.Host.Click("Next"));
        ReferenceHolder registry = ReferenceHolder.Instance!;
        Assert.True(game.RunUntil(() => registry._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
        var screen = registry._LevelCompletePopupObj!.GetComponent<global::WordConnect.LevelCompletePopup>()!;
        Assert.Equal(Enums.MainGames.DailyPhrase, screen.gameType);
        Assert.Equal("WordCanvas", registry._LevelCompletePopupObj!.Parent!.Name);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("generic_level_complete_param", "1"), screen.levelText!.Value);
        Assert.False(Shown(game, "WordBack"));
    }

    private static bool Shown(HeadlessGame game, string name) => game.Host.Find(name) is not null;

    // The panel's banner has slid in and settled.
    private static bool Arrived(HeadlessGame game, string panel) =>
        game.Host.Find(panel)?.FindChild("Banner")?.GetComponent<Pello.Platform.UI.RectTransform>() is { } banner
        && Math.Abs(banner.AnchoredPosition.Y - PhraseTimings.BannerInY) < 0.5f;

    [Theory]
    [InlineData("your own home is the nicest place to be", "Your own home is the nicest place to be.")]
    [InlineData("  done already. ", "Done already.")]
    [InlineData("", "")]
    public void TheMeaning_IsShownAsASentence(string meaning, string shown) => Assert.Equal(shown, global::Pello.DailyPhrase.AsSentence(meaning));
}
