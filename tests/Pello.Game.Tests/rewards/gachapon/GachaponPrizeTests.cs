/*
 * Checks which prize an opening gives, calling the manager's static rules with no machine or
 * screen. The first six openings follow the configured order and prizes; later ones draw from
 * weight tables, where holding tickets, the sketch book's progress and the supplies owned all
 * steer the result. These rules read the static current profile and GameRandom.Shared, so each
 * test sets its profile, and a seed where the draw matters, before asking for a prize. Book
 * prepares a scene for draws that need the sketch book, and AssertPrize compares a prize holding a
 * single kind.
 */
using Pello.Collections;
using Pello.Game.Tests.Profile;
using Pello.Game.Tests.Progression.Collections;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using static Enums.Currency;

namespace Pello.Game.Tests.Rewards.Gachapon;

public class GachaponPrizeTests
{
    /// <summary>
    /// Six openings times three seeds make 18 cases.
    /// </summary>
    public static TheoryData<int, int> ScriptedOpenings()
    {
        var data = new TheoryData<int, int>();
        foreach (int opening in Enumerable.Range(1, 6))
            foreach (int seed in new[] { 1, 42, 9001 })
                data.Add(opening, seed);
        return data;
    }

    /// <summary>
    /// The same result under unrelated seeds shows that the script does not depend on the random
    /// draw.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScriptedOpenings))]
    public void TheFirstSixOpenings_PlayTheirScriptedGameWithItsScriptedPrize_WhateverTheSeed(int opening, int seed)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._LuckyBox.Opened = opening;
        GameRandom.Shared = new GameRandom(seed);
        Enums.GachaponGames game = GachaponGameManager.ScriptedGame();

        // Openings count from 1 and the configured lists from 0, so opening 1 reads index 0 and
        // opening 6 reads index 5.
        Assert.Equal(Config.Settings.GachaOrder[opening - 1], game);
        Structs.Prize prize = GachaponGameManager.PrizeFor(game);
        Assert.Equal(Config.Settings.GachaPrizes[opening - 1].type, prize.type);
        Assert.Equal(Config.Settings.GachaPrizes[opening - 1].quantity, prize.quantity);
        // Still false at opening 6, the last scripted one.
        Assert.False(GachaponGameManager.PassedFute());
    }

    /// <summary>
    /// A count of 0 or -3 would give a negative index, so it is treated as the first opening.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void AnOpeningCountBelowOne_PlaysTheFirstScriptedGameWithTheFirstPrize(int opened)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._LuckyBox.Opened = opened;
        Assert.Equal(Enums.GachaponGames.LuckyBox, GachaponGameManager.ScriptedGame());
        Assert.Equal(Config.Settings.GachaPrizes[0].type, GachaponGameManager.PrizeFor(Enums.GachaponGames.LuckyBox).type);
    }

    [Fact]
    public void WithTickets_ThePrizeIsAlwaysASupply_WithoutThemTicketsComeAboutSevenTimesInTen()
    {
        using var host = Book("");
        GameRandom.Shared = new GameRandom(3);
        // Owning any tickets rules out a ticket prize, so all 500 draws must be a pencil or a
        // paintbrush.
        App.m_PlayerProfile!._PlayerEconomy[TICKETS] = 3;
        for (int i = 0; i < 500; i++)
            Assert.Contains(GachaponGameManager.GetSinglePrize(GachaponGameManager._LuckyboxWeights).type[0], new Enum[] { PENCIL, PAINTBRUSH });

        App.m_PlayerProfile._PlayerEconomy[TICKETS] = 0;
        int tickets = 0;
        for (int i = 0; i < 10_000; i++)
        {
            Structs.Prize prize = GachaponGameManager.GetSinglePrize(GachaponGameManager._GrassBeltWeights);
            if (!prize.type[0].Equals(TICKETS)) continue;
            tickets++;
            Assert.InRange(prize.quantity[0], 1, 2);
        }
        // With 10,000 draws the spread around 0.70 is about 0.005, so a margin of 0.03 is wide,
        // and the fixed seed makes the result repeatable.
        Assert.InRange(tickets / 10_000f, 0.67f, 0.73f);
    }

    /// <summary>
    /// One ticket is held in each case, which forces a supply. With RN the scarcer supply wins: 3
    /// pencils and 1 brush give a brush, while 2 and 2 give a pencil.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, PENCIL)]     // no collection in progress
    [InlineData("RS", 0, 0, PAINTBRUSH)] // the next page is drawn: paint it
    [InlineData("RN", 2, 2, PENCIL)]     // not started, a tie
    [InlineData("RN", 3, 1, PAINTBRUSH)] // fewer paintbrushes than pencils
    public void TheSupply_IsWhatTheSketchBookNeedsNext(string? pages, int pencils, int brushes, Enums.Currency supply)
    {
        using var host = Book(pages);
        var economy = App.m_PlayerProfile!._PlayerEconomy;
        (economy[TICKETS], economy[PENCIL], economy[PAINTBRUSH]) = (1, pencils, brushes);

        Structs.Prize prize = GachaponGameManager.GetSinglePrize(GachaponGameManager._LuckyboxWeights);

        Assert.Equal([supply], prize.type);
        Assert.Equal([1], prize.quantity);
    }

    /// <summary>
    /// The core prize is always drawn, even when none is asked for. Asking for 0 therefore finds 1,
    /// logs the mismatch and falls back to the default of 50 gold notes.
    /// </summary>
    [Fact]
    public void AMultiPrizeOfOne_IsTheCoreAloneAsABundle_AndOfNoneIsTheDefault()
    {
        using var host = Book(null);
        App.m_PlayerProfile!._PlayerEconomy[TICKETS] = 1;

        // With a ticket held and no collection under way the core is a pencil, so the result is
        // known without a seed.
        Structs.Prize one = GachaponGameManager.GetMultiPrize(GachaponGameManager._LuckySpinWeights, 1);
        Assert.Equal("Huge Bundle!", one.title);
        Assert.Equal([PENCIL], one.type);

        Structs.Prize none = GachaponGameManager.GetMultiPrize(GachaponGameManager._LuckySpinWeights, 0);
        AssertPrize("Currency!", GOLD_NOTES, 50, none);
        Assert.Contains(host.Logs.Lines, l => l.Contains("Mismatch in prize count. Expected: 0, Actual: 1"));
    }

    /// <summary>
    /// Merging drops repeats and does not add them up: pencils of 1 and 2 give 1, not 3.
    /// </summary>
    [Fact]
    public void RepeatedKindsKeepTheirFirstAmount_AndAcornExtrasMergeToOne()
    {
        Structs.Prize pencils = Structs.Prize.MergePrizes([new("", "", [PENCIL], [1]), new("", "", [PENCIL], [2])]);
        Assert.Equal([PENCIL], pencils.type);
        Assert.Equal([1], pencils.quantity);

        using var host = Book(null);
        App.m_PlayerProfile!._PlayerEconomy[TICKETS] = 1;
        // A table with only acorns makes both extras acorns. Three prizes are asked for, and the
        // merge leaves the pencil core and one acorn.
        Structs.Prize acorns = GachaponGameManager.GetMultiPrize(new Dictionary<Type, int> { [typeof(Enums.Acorn)] = 100 }, 3);
        Assert.Equal([PENCIL, Enums.Acorn.Acorn], acorns.type);
        Assert.Equal([1, 1], acorns.quantity);
    }

    /// <summary>
    /// Covers a table whose only row weighs 0 and, for null, a table with no rows; both fall back
    /// to 30 gold notes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(null)]
    public void ATableThatDrawsNothing_GivesMoreCurrency(int? weight)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();
        var table = weight is { } w ? new Dictionary<Type, int> { [typeof(Enums.Currency)] = w } : new Dictionary<Type, int>();
        Structs.Prize prize = GachaponGameManager.GetSinglePrize(table);
        AssertPrize("More Currency!", GOLD_NOTES, 30, prize);
    }

    /// <summary>
    /// Comparing whole sets checks both ways: no other currency turns up in 2000 draws, and each of
    /// the four does.
    /// </summary>
    [Fact]
    public void TheExtrasCurrency_IsGoldCloverPencilOrTickets()
    {
        using var scope = new ProfileScope();
        GameRandom.Shared = new GameRandom(5);
        var drawn = Enumerable.Range(0, 2000).Select(_ => CurrencyUtility.GetRandomCurrency()).ToHashSet();
        Assert.Equal(new HashSet<Enums.Currency> { GOLD_NOTES, CLOVER, PENCIL, TICKETS }, drawn);
    }

    /// <summary>
    /// The failure must stay inside PrizeFor: it is logged and the player still receives the
    /// default prize.
    /// </summary>
    [Theory]
    [InlineData(Enums.GachaponGames.LuckyBox)]
    [InlineData(Enums.GachaponGames.GrassBelt)]
    public void ASingleDrawThatThrows_EndsTheGameWithTheDefaultPrize(Enums.GachaponGames game)
    {
        // No sketch book in this scene: the supply cannot be chosen.
        using var host = new ToolkitHost();
        var profile = host.Scope.NewCurrentProfile();
        // Opening 7 is past the script, so a prize has to be drawn, and the ticket below steers
        // that draw to a supply, the step that needs the missing sketch book.
        profile._LuckyBox.Opened = 7;
        profile._PlayerEconomy[TICKETS] = 1;

        Structs.Prize prize = GachaponGameManager.PrizeFor(game);

        AssertPrize("Currency!", GOLD_NOTES, 50, prize);
        Assert.Contains(host.Logs.Lines, l => l.Contains("Exception while getting a single prize"));
    }

    /// <summary>
    /// Comparing with one-element lists also fails a prize that carries additional kinds.
    /// </summary>
    private static void AssertPrize(string title, Enums.Currency kind, int amount, Structs.Prize prize)
    {
        Assert.Equal(title, prize.title);
        Assert.Equal([kind], prize.type);
        Assert.Equal([amount], prize.quantity);
    }

    // A scene with the sketch book and a profile whose one record has these pages (none: no record).
    private static ToolkitHost Book(string? pages)
    {
        var host = new ToolkitHost();
        var profile = host.Scope.NewCurrentProfile();
        // Nine is past the six scripted openings, so the weighted rules apply.
        profile._LuckyBox.Opened = 9;
        if (pages is not null) profile.CollectionsProgress = [CollectionRulesTests.Record(Enums.CollectionName.Collection1, pages)];
        host.Add<CollectionsManager>("Collections");
        return host;
    }
}
