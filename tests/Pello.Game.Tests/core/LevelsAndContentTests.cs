/*
 * Checks the progress and shop rules that rest on the current profile: game levels, localized
 * titles, discounted prices and ownership. Each test that needs a profile opens a ProfileScope
 * first and changes the profile's data directly, then asks GameLevelController, a label or an Item
 * for the outcome. The discount test needs no scope because it depends on the price alone.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Core;

public class LevelsAndContentTests
{
    [Fact]
    public void A_game_without_an_entry_reads_level_one_and_is_left_alone()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile._MainGameData.Remove(Enums.MainGames.FrogSling);

        // Neither SetLevel nor Increment creates a missing entry; both leave the data as it is,
        // and GetLevel answers 1 in its place.
        GameLevelController.SetLevel(Enums.MainGames.FrogSling, 40);
        GameLevelController.Increment(Enums.MainGames.FrogSling);
        GameLevelController.Increment(Enums.MainGames.WordSearch);

        Assert.Equal(1, GameLevelController.GetLevel(Enums.MainGames.FrogSling));
        Assert.False(profile._MainGameData.ContainsKey(Enums.MainGames.FrogSling));
        Assert.Equal(1, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
    }

    /// <summary>
    /// The limits differ by game: 449 completes DailyPhrase and 2996 completes WordSearch, while
    /// WordPuzzles is still open at 2999. The raw value 9 counts as completed even at level 0.
    /// </summary>
    [Theory]
    [InlineData(Enums.MainGames.DailyPhrase, 448, false)]
    [InlineData(Enums.MainGames.DailyPhrase, 449, true)]
    [InlineData(Enums.MainGames.WordSearch, 2996, true)]
    [InlineData(Enums.MainGames.WordPuzzles, 2999, false)]
    [InlineData(Enums.MainGames.VodadazOzada_Vire, 50000, true)]
    [InlineData((Enums.MainGames)9, 0, true)]
    public void Last_level_is_the_game_own_maximum(Enums.MainGames game, int level, bool completed)
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile._MainGameData[game] = new Structs.MainGameData { Level = level };

        Assert.Equal(completed, GameLevelController.IsLastLevelCompleted(game));
    }

    [Fact]
    public void Titles_are_localized_and_other_values_spelled_out()
    {
        using var scope = new ProfileScope();
        // WordSearch is left out of the texts on purpose, so that its title falls back to "Not
        // Found" and logs the missing key.
        LocalizationManager.Instance.localizedText = new Dictionary<string, string>
        {
            ["main_game_frog_sling_title"] = "Frog Sling!",
            ["generic_play_level"] = "Play level {0}",
            ["generic_no_new_levels"] = "No new levels",
        };
        PlayerProfile profile = scope.NewCurrentProfile();

        Assert.Equal("Frog Sling!", GameLevelController.GetTitle(Enums.MainGames.FrogSling));
        Assert.Equal("Not Found", GameLevelController.GetTitle(Enums.MainGames.WordSearch));
        Assert.Equal("Missing localization key: main_game_word_search_title for language: en", scope.Logs.Warnings[^1]);

        var label = new ActiveLevelText { _Game = Enums.MainGames.WordPuzzles };
        label.OnEnable();
        Assert.Equal("Play level 1", label.Text);
        // At 3000 WordPuzzles has no level left, so the label swaps the level text for the closing
        // one. Enabling it again makes it read the new level.
        profile._MainGameData[Enums.MainGames.WordPuzzles].Level = 3000;
        label.OnEnable();
        Assert.Equal("No new levels", label.Text);
    }

    /// <summary>
    /// Three quarters of 10 is 7.5, which goes to the even 8, while 14 gives 10.5 and goes down to
    /// 10. Rounding halves up would make that 11, so the rounding mode matters here.
    /// </summary>
    [Theory]
    [InlineData(10, 8)]
    [InlineData(14, 10)]
    [InlineData(6, 4)]
    [InlineData(30, 22)]
    [InlineData(50, 38)]
    [InlineData(100, 75)]
    [InlineData(0, 0)]
    public void Discount_takes_a_quarter_off_rounding_half_to_even(int price, int discounted)
    {
        var item = new Item { Price = price };
        var variation = new DecorationItem.VariationInfo { price = price };

        Assert.Equal((discounted, price), (item.GetPrice(true), item.GetPrice(false)));
        Assert.Equal(discounted, variation.GetPrice(true));
    }

    [Fact]
    public void An_item_is_owned_only_when_the_profile_lists_it()
    {
        using var scope = new ProfileScope();
        var free = new Item { Id = "free-hat", PurchaseType = Enums.ItemPurchaseType.Free };
        var starter = new Item { Id = PlayerProfile.StarterItems[0] };
        // No profile exists yet, so even a starter item is not owned.
        Assert.False(starter.ItemIsOwned());

        scope.NewCurrentProfile();

        // Being free to obtain does not make an item owned; its id must be in the profile.
        Assert.False(free.ItemIsOwned());
        Assert.True(starter.ItemIsOwned());
        starter.SetSeen();
        Assert.False(starter.IsNew);
    }
}
