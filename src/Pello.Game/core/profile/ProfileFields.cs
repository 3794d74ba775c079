/*
 * Drives saving, loading, defaults and copying from one static table, in which each row knows how
 * to reach its field by reference and how to convert it. The helpers at the end build the rows;
 * the arrays after the table are views of it, filtered or sorted once when the class is
 * initialised. Static initialisers run from top to bottom, so All must stay above ReadOrder and
 * LocalWriteOrder, and ReadOrder above LocalReadOrder. The methods loop over one of these arrays
 * and leave the work to the rows. For a whole profile the class writes the document and supplies
 * ReadOrder, while for the local record it also does the reading.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using PP.Games.KitchenCraft;
using M = ProfileMaps;

/// <summary>
/// Every field of the player profile, once: its key in the save document, in the order the document is written;
/// the reading step it is read in (the reader goes step by step, because migrations look at values read before them);
/// its merge rule with a cloud copy; and, for the fields the local record keeps too, where the local record holds it.
/// The profile's and the local record's readers and writers, the copy from the local record and the merge's plain
/// rules all go through this table. A default is declared where it is no type default and no collection; the new
/// player's other starting values (dates, starter items, remote amounts) are the constructor's.
/// </summary>
/// <remarks>Adding a saved field: its row here, and its line in the golden files.</remarks>
internal static class ProfileFields
{
    /// <summary>
    /// Short names for the merge argument of the rows. Larger has an effect only in Int and Either
    /// only in Bool; the other pairing compiles but leaves the row without a merge rule.
    /// </summary>
    private const MergeKind Larger = MergeKind.Larger;
    /// <summary>
    /// Works as a logical or, so a flag that is false here and true in the cloud copy ends up true,
    /// and a merge can't turn a set flag off.
    /// </summary>
    private const MergeKind Either = MergeKind.Either;

    /// <summary>
    /// A row's position decides where its key is written, and its number decides when it is read.
    /// For example, "_Volume" is written before "_FirstFuteIndex" but read after it, at step 110
    /// against 40. "_SaveVersion" is read at step 91, so the application's loaded version is set
    /// before "_MainGameData" at step 100, but not yet for the rows at steps 20 to 90. Changing a
    /// number can therefore change what a later reader finds. Keys must be unique, because a second
    /// row with the same key would overwrite the first one's value in the document.
    /// </summary>
    public static readonly ProfileField[] All =
    [
        Value("_SaveVersion", 91, ProfileCodec.SaveVersion, p => ref p._SaveVersion).WithDefault(1),
        Value("_SaveID", 91, ProfileCodec.SaveId, p => ref p._SaveID),
        // The time of the write, not the field: writing leaves the profile's own save time alone.
        new ShapedField(nameof(PlayerProfile.SavedTimestamp), "_SavedTimestamp", 91, static (_, at) => ProfileJson.Iso(at), (d, p) => p.ReadSavedTimestamp(d)),
        Value("_Midnight", 110, ProfileCodec.GeneralDate, p => ref p._Midnight),
        Int("_DailyGiftIndex", 110, p => ref p._DailyGiftIndex, merge: Larger),
        Int("_DailyGiftClaimed", 110, p => ref p._DailyGiftClaimed, merge: Larger).WithDefault(-1),
        Value("_Volume", 110, ProfileCodec.Float, p => ref p._Volume).WithDefault(1f),
        Value("_SFXVolume", 110, ProfileCodec.Float, p => ref p._SFXVolume).WithDefault(1f),
        Value("_DictionaryOrder", 111, ProfileCodec.EnumNumber<Enums.DictionaryOrder>(), p => ref p._DictionaryOrder).WithDefault(Enums.DictionaryOrder.Recent),
        Value("_GameLanguage", 111, ProfileCodec.EnumNumber<Language>(), p => ref p._GameLanguage),
        Value("_SelectedSong", 110, ProfileCodec.Text, p => ref p._SelectedSong),
        Bool("_IsNewAccount", 90, p => ref p._IsNewAccount),
        Bool("_FirstFuteComplete", 40, p => ref p._FirstFuteComplete, merge: Either),
        Bool("_FirstFuteBurgerComplete", 40, p => ref p._FirstFuteBurgerComplete),
        Int("_FirstFuteIndex", 40, p => ref p._FirstFuteIndex, merge: Larger),
        Bool("_OpenActivitiesOnce", 110, p => ref p._OpenActivitiesOnce, l => ref l._OpenActivitiesOnce, localAfter: "_LevelCompletesSinceWheelRV"),
        Bool("_OverrideCurrency", 110, p => ref p._OverrideCurrency),
        Bool("_GoldNoteTutorial", 110, p => ref p._GoldNoteTut, merge: Either),
        Bool("_CloverTutorial", 110, p => ref p._CloverTutorial, merge: Either),
        Bool("_CloverTutorial2", 110, p => ref p._CloverTutorial2),
        Bool("_PhotoShareRewardClaimed", 110, p => ref p._PhotoShareRewardClaimed, merge: Either),
        Bool("_PostcardShareRewardClaimed", 110, p => ref p._PostcardShareRewardClaimed, merge: Either),
        Bool("_didShareWinningMoment", 110, p => ref p._didShareWinningMoment, merge: Either),
        Bool("_didShareDecorationMoment", 110, p => ref p._didShareDecorationMoment, merge: Either),
        Bool("_autoLinkGameService", 110, p => ref p._autoLinkGameService).WithDefault(true),
        Bool("_bestShopInTown", 110, p => ref p._bestShopInTown, merge: Either),
        Bool("_StudioTut", 110, p => ref p._StudioTut, merge: Either),
        Bool("_LibraryTut", 110, p => ref p._LibraryTut, merge: Either),
        Bool("_ClawMachineTut", 110, p => ref p._ClawMachineTut, merge: Either),
        Bool("_AdInformed", 110, p => ref p._AdInformed, merge: Either),
        Bool("_FBFollow", 110, p => ref p._FBFollow, merge: Either),
        Bool("_InstaFollow", 110, p => ref p._InstaFollow, merge: Either),
        Bool("_xFollow", 110, p => ref p._xFollow, merge: Either),
        Bool("_discordFollow", 110, p => ref p._discordFollow, merge: Either),
        Bool("_HapticsEnabled", 110, p => ref p._HapticsEnabled, merge: Either),
        Bool("_NotificationsEnabled", 110, p => ref p._NotificationsEnabled, merge: Either),
        Bool("_HasRated", 110, p => ref p._HasRated, merge: Either),
        Bool("_DailyPhraseTutorial", 110, p => ref p._DailyPhraseTutorial, merge: Either),
        Int("_TotalDecorationsUnlocked", 110, p => ref p._TotalDecorationsUnlocked, merge: Larger),
        Int("_TotalGamesWon", 110, p => ref p._TotalGamesWon, merge: Larger),
        Int("_TotalWordGamesWon", 110, p => ref p._TotalWordGamesWon, merge: Larger),
        Int("_TotalKitchenGamesWon", 110, p => ref p._TotalKitchenGamesWon, merge: Larger),
        Int("_KichenCraftOpens", 110, p => ref p._KichenCraftOpens),
        Int("_TotalMiniGamesWon", 110, p => ref p._TotalMiniGamesWon, merge: Larger),
        Shaped("OrdinaryBox", 190, nameof(PlayerProfile._OrdinaryBox), p => p._OrdinaryBox.ToJSON(),
            (d, p) => { if (d.TryGetPropertyValue("OrdinaryBox", out JsonNode? v)) p._OrdinaryBox = Structs.OrdinaryBox.FromJSON(v); }),
        Shaped("LuckyBox", 190, nameof(PlayerProfile._LuckyBox), p => p._LuckyBox.ToJSON(),
            (d, p) => { if (d.TryGetPropertyValue("LuckyBox", out JsonNode? v)) p._LuckyBox = Structs.LuckyBox.FromJSON(v); }),
        Shaped("User", 190, nameof(PlayerProfile._User), p => p._User.ToJSON(), (d, p) => p.ReadUser(d)),
        Shaped("PelloSkins", 190, nameof(PlayerProfile._PelloSkins), p => p.WriteSkins(), (d, p) => p.ReadSkins(d)),
        Shaped("_GameTracker", 141, nameof(PlayerProfile._GameTracker), p => p._GameTracker.ToJSON(),
            (d, p) => { if (d.TryGetPropertyValue("_GameTracker", out JsonNode? v)) p._GameTracker = GameTracker.FromJSON(v); }),
        Int("_InternalInterstitialGames", 40, p => ref p._InternalInterstitialGames, l => ref l._InternalInterstitialGames),
        Value("_AccumulatedGameplaySeconds", 40, ProfileCodec.Double, p => ref p._AccumulatedGameplaySeconds, l => ref l._AccumulatedGameplaySeconds),
        Int("_WheelCompleteBonusSpins", 40, p => ref p._WheelCompleteBonusSpins, l => ref l._WheelCompleteBonusSpins),
        Int("_FortuneStackClaims", 40, p => ref p._FortuneStackClaims, l => ref l._FortuneStackClaims),
        Int("_SeenWheelBonusPopup", 40, p => ref p._SeenWheelBonusPopup, l => ref l._SeenWheelBonusPopup),
        Int("_LevelCompletesSinceWheelRV", 40, p => ref p._LevelCompletesSinceWheelRV, l => ref l._LevelCompletesSinceWheelRV),
        Bool("_DoneWheelBonusPopupFree", 40, p => ref p._DoneWheelBonusPopupFree, l => ref l._DoneWheelBonusPopupFree),
        Bool("_StreakAwardPending", 60, p => ref p._StreakAwardPending, l => ref l._StreakAwardPending),
        Bool("checkWordSearchGardenWords", 60, p => ref p.checkWordSearchGardenWords, l => ref l.checkWordSearchGardenWords),
        Bool("checkWordPuzzleGardenWords", 60, p => ref p.checkWordPuzzleGardenWords, l => ref l.checkWordPuzzleGardenWords),
        Bool("dailyphraseTutClover", 60, p => ref p.dailyphraseTutClover, l => ref l.dailyphraseTutClover),
        Bool("wordpuzzleTutClover", 60, p => ref p.wordpuzzleTutClover, l => ref l.wordpuzzleTutClover),
        Bool("wordsearchTutClover", 60, p => ref p.wordsearchTutClover, l => ref l.wordsearchTutClover),
        Bool("wordpuzzleTutClover1", 60, p => ref p.wordpuzzleTutClover1, l => ref l.wordpuzzleTutClover1),
        Bool("wordsearchTutClover1", 60, p => ref p.wordsearchTutClover1, l => ref l.wordsearchTutClover1),
        Bool("wordpuzzleTutClover2", 60, p => ref p.wordpuzzleTutClover2, l => ref l.wordpuzzleTutClover2),
        Bool("wordsearchTutClover2", 60, p => ref p.wordsearchTutClover2, l => ref l.wordsearchTutClover2),
        Bool("wheelBonusActivateInSession", 60, p => ref p.wheelBonusActivateInSession, l => ref l.wheelBonusActivateInSession, session: true),
        // Read straight into the field: reading a save is no change of handedness. Copying from the local record is.
        new ValueField<bool>(nameof(PlayerProfile._RightHanded), "_RightHanded", 60, ProfileCodec.Bool, p => ref p._RightHanded)
        {
            Local = l => ref l._RightHanded,
            CopyThrough = static (p, v) => p.RightHanded = v,
        }.WithDefault(true),
        Bool("rateUsShown", 60, p => ref p.rateUsShown, l => ref l.rateUsShown),
        Bool("freeBonusDone", 60, p => ref p.freeBonusDone, l => ref l.freeBonusDone),
        Value("_WordSearchOpacity", 60, ProfileCodec.Float, p => ref p._WordSearchOpacity, l => ref l._WordSearchOpacity).WithDefault(0.5f),
        Bool("studioMiniPlayerShuffle", 60, p => ref p.studioMiniPlayerShuffle, l => ref l.studioMiniPlayerShuffle),
        Bool("seenLumoInterstitial", 60, p => ref p.seenLumoInterstitial, l => ref l.seenLumoInterstitial),
        Bool("seenQztInterstitial", 60, p => ref p.seenQztInterstitial, l => ref l.seenQztInterstitial),
        Bool("seenVantuInterstitial", 60, p => ref p.seenVantuInterstitial, l => ref l.seenVantuInterstitial),
        Bool("seenDiscordInterstitial", 60, p => ref p.seenDiscordInterstitial, l => ref l.seenDiscordInterstitial),
        Bool("seenTiktokInterstitial", 60, p => ref p.seenTiktokInterstitial, l => ref l.seenTiktokInterstitial),
        Bool("seenStarterEssentials", 60, p => ref p.seenStarterEssentials),
        Value("_LastWorldScene", 41, ProfileCodec.EnumName<Enums.WorldScene>(), p => ref p._LastWorldScene, l => ref l._LastWorldScene),
        Value("_NextSpinCurrency", 41, ProfileCodec.EnumName<Enums.Currency>(), p => ref p._NextSpinCurrency, l => ref l._NextSpinCurrency),
        Value("interstitialQueueOrder", 20, ProfileCodec.Names<Enums.ShopInterstitials>(), p => ref p.interstitialQueueOrder, l => ref l.interstitialQueueOrder),
        Value("gachaQueueOrder", 30, ProfileCodec.Names<Enums.GachaponGames>(), p => ref p.gachaQueueOrder, l => ref l.gachaQueueOrder),
        Value("_AdCounts", 50, ProfileCodec.Map<string, int>(v => JsonValue.Create(v), M.ReadCounts), p => ref p._AdCounts, l => ref l._AdCounts),
        Value("_DiscountCounts", 50, ProfileCodec.Map<Enums.DiscountType, int>(v => JsonValue.Create(v), M.ReadDiscounts), p => ref p._DiscountCounts, l => ref l._DiscountCounts),
        Value("_CozyMomentsPlayed", 50, ProfileCodec.Map<Enums.CozyMoments, bool>(v => JsonValue.Create(v), M.ReadCozyPlayed), p => ref p._CozyMomentsPlayed, l => ref l._CozyMomentsPlayed),
        Value("_AdPrizeReceived", 50, ProfileCodec.Map<string, bool>(v => JsonValue.Create(v), M.ReadFlags), p => ref p._AdPrizeReceived, l => ref l._AdPrizeReceived),
        Value("_CookingUnlocksShown", 50, ProfileCodec.Map<ContainerType, bool>(v => JsonValue.Create(v), M.ReadCookingUnlocks), p => ref p._CookingUnlocksShown, l => ref l._CookingUnlocksShown),
        Value("_CustomerUnlocksShown", 50, ProfileCodec.Map<string, bool>(v => JsonValue.Create(v), M.ReadFlags), p => ref p._CustomerUnlocksShown, l => ref l._CustomerUnlocksShown),
        Value("_RateUsShownTime", 70, ProfileCodec.OptionalDateClearedWhenMissing, p => ref p._RateUsShownTime, l => ref l._RateUsShownTime),
        Value("_FortuneStackTimer", 70, ProfileCodec.OptionalDate, p => ref p._FortuneStackTimer, l => ref l._FortuneStackTimer),
        Value("_DiscountClosetTimer", 70, ProfileCodec.OptionalDate, p => ref p._DiscountClosetTimer, l => ref l._DiscountClosetTimer),
        Value("_DiscountDecorationTimer", 70, ProfileCodec.OptionalDate, p => ref p._DiscountDecorationTimer, l => ref l._DiscountDecorationTimer),
        Value("_WheelBonusTimer", 70, ProfileCodec.OptionalDate, p => ref p._WheelBonusTimer, l => ref l._WheelBonusTimer),
        Value("_DiscountKitchenTimer", 70, ProfileCodec.OptionalDate, p => ref p._DiscountKitchenTimer, l => ref l._DiscountKitchenTimer),
        Value("_DiscountKitchenCooldown", 70, ProfileCodec.OptionalDate, p => ref p._DiscountKitchenCooldown),
        Value("_DiscountClosetCooldown", 70, ProfileCodec.OptionalDate, p => ref p._DiscountClosetCooldown),
        Value("_DiscountDecorationCooldown", 70, ProfileCodec.OptionalDate, p => ref p._DiscountDecorationCooldown),
        Shaped("ActivityStepCompletion", 260, nameof(PlayerProfile.ActivityStepCompletion), p => p.WriteStepCompletion(), (d, p) => p.ReadStepCompletion(d)),
        Shaped("_SongsOwned", 120, nameof(PlayerProfile._SongsOwned), p => M.Write(p._SongsOwned, v => JsonValue.Create(v)), (d, p) => p.ReadSongs(d)),
        Shaped("_ItemsOwned", 140, nameof(PlayerProfile._ItemsOwned), p => p.WriteItems(), (d, p) => p.ReadItems(d)),
        Shaped("_PlayerDecorationData", 150, nameof(PlayerProfile._PlayerDecorationData), p => p.WriteDecorations(), (d, p) => p.ReadDecorations(d)),
        Shaped("_PlayerEconomy", 160, nameof(PlayerProfile._PlayerEconomy),
            p => p._PlayerEconomy.Count > 0 ? M.Write(p._PlayerEconomy, v => JsonValue.Create(v)) : null, (d, p) => p.ReadEconomy(d)),
        Shaped("_MainGameData", 100, nameof(PlayerProfile._MainGameData),
            p => p._MainGameData.Count > 0 ? M.Write(p._MainGameData, v => v.ToJSON()) : null, (d, p) => p.ReadMainGames(d)),
        Shaped("CollectionsProgress", 220, nameof(PlayerProfile.CollectionsProgress), p => p.WriteCollections(), (d, p) => p.ReadCollections(d.GetArray("CollectionsProgress"))),
        Shaped("PP.GameState.RewardedReferredUsers", 230, "rewardedReferredUsers", p => p.WriteReferredUsers(), (d, p) => p.ReadReferredUsers(d)),
        Shaped("_UnlockedWorldScenes", 170, nameof(PlayerProfile._UnlockedWorldScenes), p => p.WriteScenes(), (d, p) => p.ReadScenes(d)),
        Shaped("_CozyMoments", 180, nameof(PlayerProfile._CozyMoments), p => p.WriteCozyMoments(), (d, p) => p.ReadCozyMoments(d)),
        Shaped("_PlayerPowerupQuantities", 210, nameof(PlayerProfile._PlayerPowerupQuantities), p => p.WritePowerups(),
            (d, p) => p.ReadPowerups(d.Get("_PlayerPowerupQuantities"), d.ContainsKey("_PlayerPowerupQuantities"))),

        // Not saved: a read profile keeps the constructor's value.
        Value(null, 0, ProfileCodec.GeneralDate, p => ref p._DateFirstPlayed),
        Int(null, 0, p => ref p._TotalFrogSlingGames, merge: Larger),
        Int(null, 0, p => ref p._TotalLilypadJumpGames, merge: Larger),
        Value(null, 0, ProfileCodec.EnumNumber<Enums.PhrasesOrder>(), p => ref p._PhrasesOrder).WithDefault(Enums.PhrasesOrder.Recent),
    ];

    /// <summary>The saved rows in the order they are read: by step, and in table order within a step.</summary>
    public static readonly ProfileField[] ReadOrder = All.Where(f => f.Key is not null).OrderBy(f => f.ReadStep).ToArray();

    /// <summary>The local record's rows in the order it writes them.</summary>
    public static readonly ProfileField[] LocalWriteOrder = BuildLocalWriteOrder();

    /// <summary>The local record's rows in the order they are read.</summary>
    public static readonly ProfileField[] LocalReadOrder = ReadOrder.Where(f => f.InLocal).ToArray();

    /// <summary>The rows that follow a merge rule of the given kind.</summary>
    public static IEnumerable<ProfileField> Merged(MergeKind kind) => All.Where(f => f.Merge == kind);

    /// <summary>The profile's save document, key by key in table order.</summary>
    public static JsonObject Write(PlayerProfile profile, DateTime savedAtUtc)
    {
        // JsonObject keeps the order in which keys are added, so walking the table from top to
        // bottom fixes the order of the text.
        var o = new JsonObject();
        // Two cases leave a key out altogether instead of storing a JSON null: a row without a
        // key, such as _DateFirstPlayed, and a row whose Write gives null, such as an unset
        // _WheelBonusTimer or an empty _PlayerEconomy. Each row is handed the save time, but only
        // the "_SavedTimestamp" row uses it.
        foreach (ProfileField field in All)
            if (field.Key is { } key && field.Write(profile, savedAtUtc) is { } value) o[key] = value;
        return o;
    }

    /// <summary>The local record's document.</summary>
    public static JsonObject Write(PlayerLocalProfile local)
    {
        // Filled in LocalWriteOrder, which differs from table order wherever a row names a
        // LocalAfter.
        var o = new JsonObject();
        // The key can be taken as not null because WriteLocal gives null for a row without one,
        // and such a row never reaches the assignment. Unset optional dates are left out here too.
        foreach (ProfileField field in LocalWriteOrder)
            if (field.WriteLocal(local) is { } value) o[field.Key!] = value;
        return o;
    }

    /// <summary>Reads the local record's document; the session flags end at their defaults.</summary>
    public static void Read(JsonObject doc, PlayerLocalProfile local)
    {
        // What a missing key does is up to the row's codec: plain numbers and flags keep the
        // record's present value, maps are emptied, and _RateUsShownTime is cleared. Rows change
        // the record one by one, so if one throws, those before it have already been applied.
        // Defaults have to be in the record before this runs, or a missing "_WordSearchOpacity"
        // would stay at 0 instead of 0.5.
        foreach (ProfileField field in LocalReadOrder) field.ReadLocal(doc, local);
        // Needs to come after the reading, which would otherwise put the stored value back. The
        // row for wheelBonusActivateInSession is the one marked as session: a true in the document
        // is read into the record and then set to false here.
        foreach (ProfileField field in LocalReadOrder)
            if (field.Session) field.ResetSession(local);
    }

    /// <summary>Puts the declared defaults into a new profile.</summary>
    public static void SetDefaults(PlayerProfile profile)
    {
        // Rows without WithDefault do nothing here, so their fields keep what they already hold.
        // The declared values replace whatever is there, for example 1 for _SaveVersion and -1 for
        // _DailyGiftClaimed, so calling this on a profile in use would lose its settings.
        // _RightHanded is set directly in the field, so no handedness event is raised.
        foreach (ProfileField field in All) field.SetDefault(profile);
    }

    /// <summary>Puts the declared defaults into a new local record.</summary>
    public static void SetDefaults(PlayerLocalProfile local)
    {
        // Of the local rows, _RightHanded (true) and _WordSearchOpacity (0.5) declare a default;
        // the others leave the record as it is. The order has no effect, since each row sets its
        // own field.
        foreach (ProfileField field in LocalWriteOrder) field.SetDefault(local);
    }

    /// <summary>Gives the profile the local record's copies; setters with events run last.</summary>
    public static void CopyFromLocal(PlayerProfile profile, PlayerLocalProfile local)
    {
        // Lists and maps go through the codec's Copy, which builds a new collection, so later
        // changes to the profile's queues or counts do not reach the local record. Fields the
        // local record does not hold stay untouched.
        foreach (ProfileField field in LocalWriteOrder.Where(f => !f.CopiesThroughSetter)) field.CopyFromLocal(profile, local);
        // The _RightHanded row is the one that copies through a setter. The setter raises
        // OnRightHandedChanged when the value differs, and a subscriber that looks at the profile
        // at that moment must find the other local values already in place. Merging the two loops
        // would let it see a half-copied profile.
        foreach (ProfileField field in LocalWriteOrder.Where(f => f.CopiesThroughSetter)) field.CopyFromLocal(profile, local);
    }

    /// <summary>
    /// Starts from table order and moves only the rows that name a LocalAfter.
    /// "_OpenActivitiesOnce" is the first local row in the table, but comes out between
    /// "_LevelCompletesSinceWheelRV" and "_DoneWheelBonusPopupFree", so the local document begins
    /// with "_InternalInterstitialGames". The writer, the defaults and the copy into the profile
    /// all use the result, so a row lost here would drop out of all three.
    /// </summary>
    private static ProfileField[] BuildLocalWriteOrder()
    {
        // Collects the rows themselves, not copies, so an entry here is the same object as in All.
        var order = new List<ProfileField>();
        // Taken out first and kept as a list, because it is searched again for each row that stays
        // in place.
        var moved = All.Where(f => f.InLocal && f.LocalAfter is not null).ToList();
        // Rows that wait for an anchor are skipped here, otherwise they would appear twice: once
        // at their table position and once behind the anchor.
        foreach (ProfileField field in All.Where(f => f.InLocal && f.LocalAfter is null))
        {
            // The anchor goes in before its followers, which gives the "right after" that
            // LocalAfter promises.
            order.Add(field);
            // The match is on the anchor's document key, not on its field name. The anchor must
            // itself be a local row that keeps its table position: a LocalAfter that names a
            // profile-only row, a moved row or a misspelt key matches nothing, and the row would
            // be missing from the result without any error. Several rows with the same anchor
            // follow it in table order.
            order.AddRange(moved.Where(m => m.LocalAfter == field.Key));
        }
        return order.ToArray();
    }

    /// <summary>
    /// General row builder for kinds of value without a helper of their own. The compiler fills in
    /// expression with the source text of the field argument, so "p =&gt; ref p._SaveID" gives the
    /// row the name "_SaveID". This works only while the lambda is written in the call itself; a
    /// delegate passed in a variable would give the variable's name. Such rows carry no merge rule,
    /// and a null key makes a row that is neither written nor read.
    /// </summary>
    private static ValueField<T> Value<T>(string? key, int step, FieldCodec<T> codec, InProfile<T> field, InLocal<T>? local = null,
        [CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(FieldName(expression), key, step, codec, field) { Local = local };

    /// <summary>
    /// Builds a flag row. Only Either produces a merge rule here; with any other kind the rule is
    /// null and a merge leaves the local value alone. The kind is stored next to the function so
    /// that Merged can find the row. Leaving out local makes the row profile-only, and then
    /// localAfter has no effect, because only local rows are placed by it.
    /// </summary>
    private static ValueField<bool> Bool(string key, int step, InProfile<bool> field, InLocal<bool>? local = null,
        MergeKind merge = MergeKind.None, string? localAfter = null, bool session = false,
        [CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(FieldName(expression), key, step, ProfileCodec.Bool, field)
        {
            Local = local,
            LocalAfter = localAfter,
            Session = session,
            MergeRule = merge == MergeKind.Either ? (merge, static (a, b) => a | b) : null,
        };

    /// <summary>
    /// Builds a counter row. Larger keeps the higher count and does not add the two up: 3 here and
    /// 5 in the cloud copy give 5, so folding in the same copy again changes nothing. A null key
    /// only takes the row out of the document; its merge rule still counts, as for
    /// _TotalFrogSlingGames.
    /// </summary>
    private static ValueField<int> Int(string? key, int step, InProfile<int> field, InLocal<int>? local = null,
        MergeKind merge = MergeKind.None, [CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(FieldName(expression), key, step, ProfileCodec.Int, field)
        {
            Local = local,
            MergeRule = merge == MergeKind.Larger ? (merge, static (a, b) => Math.Max(a, b)) : null,
        };

    /// <summary>
    /// Builds a row for structures that write and read themselves; the save time is dropped because
    /// these writers do not need it. The field name is passed as text, since there is no reference
    /// lambda to take it from, and it comes after the key here but before it in the constructor.
    /// The read action runs even when the key is missing, so it has to handle that case itself, as
    /// the "OrdinaryBox" row does with TryGetPropertyValue. These rows have no default, merge rule
    /// or local copy.
    /// </summary>
    private static ShapedField Shaped(string key, int step, string field, Func<PlayerProfile, JsonNode?> write,
        Action<JsonObject, PlayerProfile> read) => new(field, key, step, (p, _) => write(p), read);

    // "p => ref p._Volume" names the field "_Volume": the row's name cannot drift from the field it reaches.
    private static string FieldName(string expression) => expression[(expression.LastIndexOf('.') + 1)..].Trim();
}
