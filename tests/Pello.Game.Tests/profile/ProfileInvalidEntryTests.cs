/*
 * Feeds hand-written JSON to PlayerProfile.Deserialize and pins how it treats bad input. There are
 * three outcomes: the read stops with a FormatException, a bad entry inside a collection is
 * skipped or replaced, or a mistyped plain value is converted. Which one applies depends on the
 * field, so the cases name fields individually. The log lines are part of what is checked,
 * including their order.
 */
using System.Text.Json.Nodes;
using Pello.Collections;

namespace Pello.Game.Tests.Profile;

public class ProfileInvalidEntryTests
{
    /// <summary>
    /// Repeats count as unreadable too: scene 1 and scene "1" are the same key once converted, and
    /// moment 2 given twice stops the read even though both entries agree. The last two cases are a
    /// root that is not an object and a property named twice.
    /// </summary>
    [Theory]
    [InlineData("""{"_LastWorldScene":"Moon"}""")]
    [InlineData("""{"_NextSpinCurrency":"GEMS"}""")]
    [InlineData("""{"_DictionaryOrder":"sideways"}""")]
    [InlineData("""{"_GameLanguage":"klingon"}""")]
    [InlineData("""{"_CookingUnlocksShown":{"Oven":true}}""")]
    [InlineData("""{"CollectionsProgress":[{"CollectionName":"Collection9","SketchesProgress":[]}]}""")]
    [InlineData("""{"_SavedTimestamp":"yesterday"}""")]
    [InlineData("""{"_WheelBonusTimer":"soon"}""")]
    [InlineData("""{"_UnlockedWorldScenes":[{"scene":1,"isTutorial":true},{"scene":"1","isTutorial":false}]}""")]
    [InlineData("""{"_CozyMoments":[{"moment":2,"isUnlocked":true},{"moment":2,"isUnlocked":true}]}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"_TotalGamesWon":1,"_TotalGamesWon":2}""")]
    public void Unreadable_values_stop_the_read(string json)
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();

        Assert.Throws<FormatException>(() => profile.Deserialize(JsonNode.Parse(json)));
    }

    [Fact]
    public void A_stopped_read_keeps_what_came_before_and_leaves_the_rest()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();

        Assert.Throws<FormatException>(() => profile.Deserialize(JsonNode.Parse(
            """{"_InternalInterstitialGames":5,"_LastWorldScene":"Moon","_TotalGamesWon":9,"_SaveVersion":3}""")));

        // There is no rollback: the value read before the bad scene stays. The fields after it
        // keep a new player's values, so the save version is still 1 and not 3.
        Assert.Equal(5, profile._InternalInterstitialGames);
        Assert.Equal(0, profile._TotalGamesWon);
        Assert.Equal(1, profile._SaveVersion);
        Assert.Equal(0, profile._FirstFuteIndex);
    }

    [Fact]
    public void Integers_name_enumeration_values_and_unknown_numbers_are_kept()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        // A number is accepted as a number or as text, so "2" gives Treehouse. 25 has no name in
        // Language, yet it is kept and written back as 25 instead of being replaced by a default.
        profile.Deserialize(JsonNode.Parse("""{"_SaveVersion":19,"_LastWorldScene":"2","_GameLanguage":25}"""));

        Assert.Equal(Enums.WorldScene.Treehouse, profile._LastWorldScene);
        Assert.Equal((Language)25, profile._GameLanguage);
        Assert.Equal(25, profile.Serialize()["_GameLanguage"]!.GetValue<int>());
    }

    [Fact]
    public void Bad_entries_are_skipped_and_logged_as_the_format_says()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile.Deserialize(JsonNode.Parse("""
            {"_SaveVersion":19,
             "gachaQueueOrder":["LuckyDip","Pinball","GrassBelt"],
             "interstitialQueueOrder":["QZT","Nope"],
             "_PlayerEconomy":{"GEMS":5,"CLOVER":9},
             "_PlayerPowerupQuantities":{"Chess":{"0":1},"FrogSling":{"x":2,"1":4}},
             "CollectionsProgress":[{"CollectionName":"Collection2","SketchesProgress":[{"SketchIndex":0,"State":"rendered"},{"SketchIndex":1,"State":"smudged"},{"SketchIndex":2,"State":1}]}],
             "_AdCounts":{"a":"three","b":2},
             "_AdPrizeReceived":{"a":"yes","b":true},
             "_CookingUnlocksShown":{"Oven":1,"Cups":true},
             "_DiscountCounts":{"Closet":2,"Shoes":1},
             "_CozyMomentsPlayed":{"Milk":true,"Dance":true},
             "_UnlockedWorldScenes":[{"scene":7,"isTutorial":true},{"scene":1,"isTutorial":true}],
             "_CozyMoments":[{"moment":"Sleep","isUnlocked":true},{"moment":3,"isUnlocked":false}]}
            """));

        // Three names go in and two values come out, with LuckyBox in front although the text
        // doesn't name it. The interstitial queue below simply loses its bad name.
        Assert.Equal([Enums.GachaponGames.LuckyBox, Enums.GachaponGames.GrassBelt], profile.gachaQueueOrder);
        Assert.Equal([Enums.ShopInterstitials.QZT], profile.interstitialQueueOrder);
        Assert.Equal(9, profile._PlayerEconomy[Enums.Currency.CLOVER]);
        // Only the key "x" is dropped and its neighbour stays, whereas the unknown game Chess
        // loses its whole group.
        Assert.Equal(new Dictionary<int, int> { [1] = 4 }, profile._PlayerPowerupQuantities[Enums.MainGames.FrogSling]);
        Assert.Single(profile._PlayerPowerupQuantities);
        // An unknown state becomes NotStarted instead of being skipped, so the sketches after it
        // keep their positions. Names match regardless of case, as "rendered" shows, and the
        // number 1 means Sketched.
        Assert.Equal([SketchState.Rendered, SketchState.NotStarted, SketchState.Sketched],
            profile.CollectionsProgress[0].SketchesProgress.Select(p => p.State));
        Assert.Equal(new Dictionary<string, int> { ["b"] = 2 }, profile._AdCounts);
        // Inside this map the text "yes" is dropped, although the plain flag _HasRated turns the
        // same text into true.
        Assert.Equal(new Dictionary<string, bool> { ["b"] = true }, profile._AdPrizeReceived);
        // Oven with the value 1 is skipped, while Oven with true stops the read in the cases
        // above. An unknown key only matters here once its value is a real flag.
        Assert.Equal([PP.Games.KitchenCraft.ContainerType.Cups], profile._CookingUnlocksShown.Keys);
        Assert.Equal([Enums.DiscountType.Closet], profile._DiscountCounts.Keys);
        Assert.Equal([Enums.CozyMoments.Milk], profile._CozyMomentsPlayed.Keys);
        Assert.Equal(new Dictionary<Enums.WorldScene, bool> { [Enums.WorldScene.Greenhouse] = true, [Enums.WorldScene.Garden] = true },
            profile._UnlockedWorldScenes);
        Assert.Equal(new Dictionary<Enums.CozyMoments, bool> { [Enums.CozyMoments.Fridge] = false, [Enums.CozyMoments.Chop] = true },
            profile._CozyMoments);

        // The warning about interstitials comes first although the text lists the gacha queue
        // first, so the order of reading is the reader's own and not the document's.
        Assert.Equal(
        [
            "Warning: 'Nope' is not a valid Enums.ShopInterstitials value.",
            "Warning: 'LuckyDip' is not a valid Enums.GachaponGames value.",
            "Warning: 'Pinball' is not a valid Enums.GachaponGames value.",
        ], scope.Logs.Warnings);
        // The whole list is compared, so entries missing from both lists, such as the ad count
        // "three" or the discount "Shoes", are dropped without a log line.
        Assert.Equal(
        [
            "Failed to parse 'GEMS' to Enums.Currency",
            "Failed to parse main game key 'Chess' as MainGames enum.",
            "Failed to parse powerup key 'x' as an integer.",
            "Failed to parse 'smudged' as SketchState. Defaulting to NotStarted.",
        ], scope.Logs.Lines);
    }

    [Fact]
    public void Mistyped_values_convert_like_the_reader_always_did()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile.Deserialize(JsonNode.Parse("""
            {"_SaveVersion":19,"_TotalGamesWon":"12","_DailyGiftIndex":3.9,"_HasRated":"yes","_HapticsEnabled":"false",
             "_AdInformed":"","_Volume":"0.25","_DailyGiftClaimed":"many"}
            """));

        // 3.9 is cut to 3, where rounding would give 4. The text "many" gives 0 and doesn't stop
        // the read, unlike an unreadable date or enumeration name.
        Assert.Equal((12, 3, 0), (profile._TotalGamesWon, profile._DailyGiftIndex, profile._DailyGiftClaimed));
        // "yes" reads as true, while "false" and the empty text both read as false.
        Assert.Equal((true, false, false), (profile._HasRated, profile._HapticsEnabled, profile._AdInformed));
        Assert.Equal(0.25f, profile._Volume);
    }
}
