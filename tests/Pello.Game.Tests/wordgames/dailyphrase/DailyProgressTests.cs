using System.Text.Json.Nodes;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class DailyProgressTests
{
    private static readonly string Table = PhraseScope.TableOf("Home is best", "Banana bread", "Hello world");

    [Fact]
    public void The_entry_reads_back_and_a_reset_writes_false_and_zero()
    {
        var progress = new DailyProgress { lettersPressed = ["K", "A"], petalsLost = 1 };
        string text = new JsonObject { [DailyProgress.Key] = progress.Save(), ["other"] = 1 }.ToJsonString();

        var read = new DailyProgress();
        read.Deserialize(text);
        Assert.Equal(["K", "A"], read.lettersPressed);
        Assert.Equal(1, read.petalsLost);

        read.Reset();
        Assert.Equal("""{"lettersPressed":[],"petalsLost":0,"isGameComplete":false,"successCount":0}""", read.Save()!.ToJsonString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"save_data_grid\":{}}")]
    [InlineData("not json")]
    public void No_entry_leaves_a_fresh_progress(string? text)
    {
        var progress = new DailyProgress();
        progress.Deserialize(text);

        Assert.Empty(progress.lettersPressed);
        Assert.Equal((0, false, 0), (progress.petalsLost, progress.isGameComplete, progress.successCount));
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void A_bad_entry_keeps_the_petals_in_range_and_only_single_letters(int saved, int read)
    {
        var progress = new DailyProgress();
        progress.Deserialize($$$"""{"DailyProgress":{"lettersPressed":["A","ab","",5,null,"z","'","B"],"petalsLost":{{{saved}}},"successCount":"x"}}""");

        Assert.Equal(["A", "B"], progress.lettersPressed);
        Assert.Equal((read, 0), (progress.petalsLost, progress.successCount));
    }

    [Fact]
    public void A_phrase_resumes_with_its_letters_and_petals_and_a_wrong_first_letter_does_not_win()
    {
        using var scope = new PhraseScope(Table, counter: 1);
        scope.Puzzle.StartCurrentPhrase();
        scope.Press("ZAN");

        var puzzle = scope.Reboot();
        puzzle.StartCurrentPhrase();

        Assert.False(puzzle.RecountAfterLoad());
        Assert.Equal("_ANANA___A_", scope.Shown);
        Assert.Equal((1, 6, false), (puzzle.Petal, puzzle.Success, puzzle.Won));
        Assert.True(puzzle.IsKeyUsed('Z'));
        Assert.Equal(0, puzzle.IncorrectGuesses);
    }

    [Fact]
    public void A_complete_saved_set_wins_once_after_loading_not_while_replaying()
    {
        using var scope = new PhraseScope(Table, counter: 1);
        PlayerLevels._PlayerLevelsData = """{"DailyProgress":{"lettersPressed":["B","A","N","R","E","D"],"petalsLost":0}}""";
        int won = 0;
        scope.Puzzle.PhraseWon += () => won++;

        scope.Puzzle.StartCurrentPhrase();
        Assert.Equal((0, 1), (won, scope.Counter));

        Assert.True(scope.Puzzle.RecountAfterLoad());
        scope.Puzzle.CompleteIfSolved();
        scope.Puzzle.CompleteIfSolved();
        Assert.Equal((1, 2), (won, scope.Counter));
    }

    [Fact]
    public void A_loss_is_reset_in_its_own_save_so_a_reboot_starts_over_and_a_continue_survives_a_reboot()
    {
        using var scope = new PhraseScope(Table, counter: 2);
        scope.Puzzle.StartCurrentPhrase();
        scope.Press("HQJKXZ");
        Assert.True(scope.Puzzle.Lost);
        // The losing letter's own save holds the reset: a process that dies now resumes nothing.
        Assert.DoesNotContain("\"Z\"", PlayerLevels._PlayerLevelsData);
        Assert.Null(App.AnyFinalSaves);
        var fresh = scope.Reboot();
        fresh.StartCurrentPhrase();
        Assert.Equal((0, false, "______"), (fresh.Petal, fresh.IsKeyUsed('H'), scope.Shown[..6]));

        // The same loss with the game still running: the paid continue keeps the letters, also through a reboot.
        scope.Press("HQJKXZ");
        Assert.True(scope.Puzzle.Lost);
        scope.Puzzle.GiveLivesBack();
        Assert.Equal((0, false), (scope.Puzzle.Petal, scope.Puzzle.Lost));
        Assert.Single(scope.Events(PhraseEvents.RetryEvent));
        var puzzle = scope.Reboot();
        puzzle.StartCurrentPhrase();
        Assert.Equal((0, "H_____"), (puzzle.Petal, scope.Shown[..6]));
        Assert.True(puzzle.IsKeyUsed('X'));

        scope.Press("ABCFG");
        Assert.True(puzzle.Lost);
        Assert.Empty(puzzle.Progress!.lettersPressed);
        puzzle = scope.Reboot();
        puzzle.StartCurrentPhrase();
        Assert.Equal((0, false), (puzzle.Petal, puzzle.IsKeyUsed('H')));
    }

    [Fact]
    public void Going_home_after_a_loss_starts_the_phrase_over_and_drops_the_pending_reset()
    {
        using var scope = new PhraseScope(Table, counter: 2);
        scope.Puzzle.StartCurrentPhrase();
        scope.Press("QJKXZ");

        scope.Puzzle.GoHome();
        scope.Puzzle.LogLose();

        Assert.Null(App.AnyFinalSaves);
        Assert.Empty(scope.Puzzle.Progress!.lettersPressed);
        var end = Assert.Single(scope.Events(PhraseEvents.EndEvent)).Parameters;
        Assert.Equal((3, false), ((int)end["phrase_level"]!, (bool)end["beat_level"]!));
    }
}
