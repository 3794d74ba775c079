/*
 * Pins how stored text is turned into enum values and how songs map to catalogue ids.
 * Enums.TryParse is strict and reports failure through its result, while Enums.ReadNameList goes
 * through a list, drops what it cannot read and logs a warning for each such name. Tests that look
 * at warnings open a CoreScope, whose memory log catches them.
 */
using static Enums;

namespace Pello.Game.Tests.Core;

public class EnumsTests
{
    /// <summary>
    /// Names must match in case and numbers may not have spaces around them. A failed parse leaves
    /// the default value in the out parameter.
    /// </summary>
    [Theory]
    [InlineData("2", true, GachaponGames.ScratchAndWin)]
    [InlineData("ScratchAndWin", true, GachaponGames.ScratchAndWin)]
    [InlineData("LuckySpin", true, GachaponGames.LuckySpin)]
    [InlineData("scratchandwin", false, default(GachaponGames))]
    [InlineData(" 2", false, default(GachaponGames))]
    [InlineData("6", false, default(GachaponGames))]
    [InlineData("", false, default(GachaponGames))]
    [InlineData(null, false, default(GachaponGames))]
    [InlineData("LuckyDip", false, default(GachaponGames))]
    public void StoredValuesReadByNameOrNumber(string? text, bool ok, GachaponGames expected)
    {
        Assert.Equal(ok, Enums.TryParse(text, out GachaponGames value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void NumbersMustNameAMemberOrCombineKnownBits()
    {
        Assert.False(Enums.TryParse("1", out Giftboxes _));
        Assert.True(Enums.TryParse("-1", out WorldScene none) && none == WorldScene.None);
        Assert.True(Enums.TryParse("100", out ActivityCategory done) && done == ActivityCategory.Completed);
        // 9 is 1 + 8, two known bits, so it is accepted although no single member has that value;
        // 16 lies outside the known bits and is refused.
        Assert.True(Enums.TryParse("9", out Enums.DayNightCycle phases) && phases == (Enums.DayNightCycle.Sunrise | Enums.DayNightCycle.Night));
        Assert.False(Enums.TryParse("16", out Enums.DayNightCycle _));
        Assert.True(Enums.TryParse("7", out StatType stat) && stat == StatType.GamesWonTotal);
    }

    [Fact]
    public void FormerLuckyDipReadsAsLuckyBoxButStillWarns()
    {
        using var scope = new CoreScope();
        // LuckyDip is translated to LuckyBox and kept, Bogus is dropped, and the order of the rest
        // is unchanged; both bad names are warned about.
        var games = Enums.ReadNameList<GachaponGames>(["LuckyDip", "Bogus", "GrassBelt"]);

        Assert.Equal([GachaponGames.LuckyBox, GachaponGames.GrassBelt], games);
        Assert.Equal(
            ["Warning: 'LuckyDip' is not a valid Enums.GachaponGames value.", "Warning: 'Bogus' is not a valid Enums.GachaponGames value."],
            scope.Logs.Warnings);
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void LuckyDipIsOnlyAFormerNameOfTheGachaponGames()
    {
        using var scope = new CoreScope();
        // For another enum the same old name has no translation, so it is dropped like any unknown
        // one.
        Assert.Equal([ShopInterstitials.QZT], Enums.ReadNameList<ShopInterstitials>(["LuckyDip", "QZT"]));
        Assert.Equal(["Warning: 'LuckyDip' is not a valid Enums.ShopInterstitials value."], scope.Logs.Warnings);
    }

    [Fact]
    public void EverySongHasItsCatalogueId()
    {
        Assert.Equal("87149487-4bd3-4e8d-be4c-f84a13656bf9", GetGuidFromSong(Songs.OceanBreeze));
        // Lower-case hex in groups of 8-4-4-4-12; a song added without an id fails here.
        Assert.All(Enum.GetValues<Songs>(), s => Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", GetGuidFromSong(s)));
        // A value with no catalogue entry throws instead of returning an empty id.
        Assert.Throws<KeyNotFoundException>(() => GetGuidFromSong((Songs)42));
    }
}
