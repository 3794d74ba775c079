/*
 * Builds a PlayerProfile whose values are meant to differ from a new player's, for tests that save
 * and reload it. Plain values come first, then the flags, the timers relative to the given local
 * time, and last the collections, filled by loops. The values set here depend only on that time,
 * so the same clock gives the same content. The golden test compares the serialized result as
 * text, so changing a value or adding an entry here also changes what its fixture must hold.
 */
using Pello.Collections;
using PP.Games.KitchenCraft;
using PP.Models;

namespace Pello.Game.Tests.Profile;

/// <summary>A profile with every field off its default and every collection filled.</summary>
internal static class LateGameProfile
{
    public static PlayerProfile Build(DateTime localNow)
    {
        // Bag stays null beside five filled outfit slots, so a null inside a nested object is
        // written too. _Midnight is the next local midnight: a localNow of 14 March 10:00 gives 15
        // March 00:00.
        var p = new PlayerProfile
        {
            _IsNewAccount = false,
            _User = new Structs.User("Mira", 31, true),
            _autoLinkGameService = false,
            _OverrideCurrency = true,
            _TotalGamesWon = 812, _TotalWordGamesWon = 400, _TotalKitchenGamesWon = 211, _KichenCraftOpens = 37, _TotalMiniGamesWon = 90,
            _TotalDecorationsUnlocked = 37, _AccumulatedGameplaySeconds = 123456.789,
            _SelectedSong = "db87ec6e-2ae9-4acc-ab35-759e752ea8ca",
            _PelloSkins = new OutfitSkins.PelloSkins { Outfit = "o_x", Hair = "h_y", Shoe = "s_z", Head = "hd", Hand = "hn", Bag = null },
            _OpenActivitiesOnce = true,
            _Midnight = DateTime.SpecifyKind(localNow.Date.AddDays(1), DateTimeKind.Local),
            _DailyGiftIndex = 4, _DailyGiftClaimed = 3,
            _OrdinaryBox = new Structs.OrdinaryBox(false, 17), _LuckyBox = new Structs.LuckyBox(6, 9),
            _NextSpinCurrency = Enums.Currency.GOLD_NOTES,
            _WheelCompleteBonusSpins = 3, _LevelCompletesSinceWheelRV = 8, _SeenWheelBonusPopup = 2,
            _DoneWheelBonusPopupFree = true, wheelBonusActivateInSession = true,
            _FortuneStackClaims = 2, _StreakAwardPending = true, freeBonusDone = true,
            _Volume = 0.3f, _SFXVolume = 0.7f, _HapticsEnabled = true, _NotificationsEnabled = true,
            _GameLanguage = Language.ja, _DictionaryOrder = Enums.DictionaryOrder.Alphabetical,
            _WordSearchOpacity = 0.85f, studioMiniPlayerShuffle = true, _LastWorldScene = Enums.WorldScene.Treehouse,
            _InternalInterstitialGames = 2,
            _SaveVersion = 19,
        };
        // A new profile is right-handed, so false is the value off the default.
        p._RightHanded = false;
        SetAllFlags(p);

        // Timers carry a fraction of a second on purpose; they must survive exactly.
        DateTime t = DateTime.SpecifyKind(localNow.AddTicks(1234567), DateTimeKind.Local);
        // The added 1234567 ticks are 0.1234567 seconds, so a format that keeps only milliseconds
        // would lose part of them.
        p._WheelBonusTimer = t.AddMinutes(10);
        // Date cuts off the time of day but keeps the local kind, so this timer covers a plain
        // midnight beside the fractional ones.
        p._FortuneStackTimer = t.Date;
        p._RateUsShownTime = t.AddDays(-3);
        p._DiscountClosetTimer = t.AddHours(1);
        p._DiscountDecorationTimer = t.AddHours(2);
        p._DiscountKitchenTimer = t.AddHours(3);
        // The cooldowns lie 72 hours after their timers at 1, 2 and 3 hours. All six values
        // differ, so a swapped pair of fields would show.
        p._DiscountClosetCooldown = t.AddHours(73);
        p._DiscountDecorationCooldown = t.AddHours(74);
        p._DiscountKitchenCooldown = t.AddHours(75);

        // The amount depends on the currency's number, for example 3 gives 1000 + 3 * 77 = 1231,
        // so amounts stored under the wrong currency are noticed.
        foreach (var currency in Enum.GetValues<Enums.Currency>()) p._PlayerEconomy[currency] = 1000 + (int)currency * 77;
        // This adds no games: it changes the data objects the new profile already holds, through
        // their references. Game number 2 gets level 700.
        foreach (var (game, data) in p._MainGameData) data.Level = 100 + (int)game * 300;
        p._PlayerPowerupQuantities[Enums.MainGames.FrogSling] = new Dictionary<int, int> { [0] = 1, [4] = 12 };
        for (int i = 0; i < 120; i++) p._ItemsOwned.Add($"item-{i:D4}-0000-0000-0000-000000000000");
        for (int i = 0; i < 40; i++) p._SongsOwned[$"song-{i:D3}"] = i % 2;
        // Kitchen alone gets false, so both values of the map occur.
        foreach (var scene in new[] { Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse, Enums.WorldScene.Kitchen })
            p._UnlockedWorldScenes[scene] = scene != Enums.WorldScene.Kitchen;
        foreach (var moment in Enum.GetValues<Enums.CozyMoments>()) p._CozyMomentsPlayed[moment] = (int)moment % 2 == 0;
        foreach (var type in Enum.GetValues<ContainerType>()) p._CookingUnlocksShown[type] = true;
        // Customers 0, 3, 6 and so on get false, the others true.
        for (int i = 0; i < 30; i++) p._CustomerUnlocksShown[$"customer_{i}"] = i % 3 != 0;
        // Eight areas of twelve spots give 96 options. Each text names its area and spot, so an
        // entry filed in the wrong place can be recognised.
        for (int area = 0; area < 8; area++)
        {
            var decoration = new PlayerDecoration();
            for (int spot = 0; spot < 12; spot++) decoration._Decorations[$"spot{spot}"] = $"option-{area}-{spot}";
            p._PlayerDecorationData[$"DecorationController_{area}"] = decoration;
        }
        // The state cycles with the page number: pages 0, 3 and 6 get state 0, and page 4 gets
        // state 1. Each collection therefore holds three pages in each of the three states.
        foreach (var name in Enum.GetValues<Enums.CollectionName>())
        {
            var progress = new CollectionProgress(name);
            for (int page = 0; page < 9; page++) progress.SketchesProgress.Add(new SketchProgress(page, (SketchState)(page % 3)));
            p.CollectionsProgress.Add(progress);
        }
        for (int a = 0; a < 60; a++)
            for (int s = 0; s < 3; s++) p.AddCompletedStep($"activity-{a}", $"step-{s}");
        p.gachaQueueOrder.AddRange(Enum.GetValues<Enums.GachaponGames>());
        p.interstitialQueueOrder.AddRange(Enum.GetValues<Enums.ShopInterstitials>());
        // product0 is stored with a count of 0, the same answer a lookup gives for an unknown
        // product, so it shows that such an entry is still written.
        for (int i = 0; i < 10; i++) { p._AdCounts[$"product{i}"] = i; p._AdPrizeReceived[$"product{i}"] = i % 2 == 0; }
        foreach (var type in Enum.GetValues<Enums.DiscountType>()) p._DiscountCounts[type] = 3;
        p.AddRewardedUsers(Enumerable.Range(0, 15).Select(i => new ReferredUser { ObjectId = $"user{i}", Handle = $"friend{i}" }));
        // The bound includes CozyMomentsCompleted, and i + 1 raises stat 0 by 1 rather than by
        // nothing. A stat with a higher number is not touched here.
        for (int i = 0; i < (int)StatType.CozyMomentsCompleted + 1; i++) p._GameTracker.IncrementStatByValue((StatType)i, i + 1);
        return p;
    }

    /// <summary>
    /// _CloverTutorial is left out on purpose: the golden text holds it at a new player's value,
    /// and the round-trip test sets it by itself. _FirstFuteIndex is a number, set here beside the
    /// flags it belongs with.
    /// </summary>
    private static void SetAllFlags(PlayerProfile p)
    {
        p._GoldNoteTut = p._CloverTutorial2 = p._StudioTut = p._LibraryTut = p._ClawMachineTut = true;
        p._DailyPhraseTutorial = p._FirstFuteComplete = p._FirstFuteBurgerComplete = true;
        p._FirstFuteIndex = 3;
        p.wordpuzzleTutClover = p.wordpuzzleTutClover1 = p.wordpuzzleTutClover2 = true;
        p.wordsearchTutClover = p.wordsearchTutClover1 = p.wordsearchTutClover2 = p.dailyphraseTutClover = true;
        p.checkWordPuzzleGardenWords = p.checkWordSearchGardenWords = p._bestShopInTown = true;
        p.seenStarterEssentials = p._AdInformed = true;
        p._FBFollow = p._InstaFollow = p._xFollow = p._discordFollow = true;
        p._PhotoShareRewardClaimed = p._PostcardShareRewardClaimed = p._didShareWinningMoment = true;
        p._didShareDecorationMoment = p._HasRated = p.rateUsShown = true;
        p.seenQztInterstitial = p.seenLumoInterstitial = p.seenVantuInterstitial = true;
        p.seenDiscordInterstitial = p.seenTiktokInterstitial = true;
    }
}
