using System.Text.Json.Nodes;

/// <summary>
/// The flags the player profile and the local profile both keep, in the order both formats write them: the session
/// flags, then (after "_WordSearchOpacity", which each record writes itself) the shop and interstitial flags. Each
/// row reaches the field in either record, so writing, reading and copying go through one list.
/// </summary>
internal static class SharedProfileFlags
{
    public delegate ref bool InProfile(PlayerProfile profile);

    public delegate ref bool InLocal(PlayerLocalProfile local);

    public sealed record Flag(string Key, InProfile Profile, InLocal Local);

    /// <summary>Written before "_WordSearchOpacity".</summary>
    public static readonly Flag[] BeforeOpacity =
    [
        new("_DoneWheelBonusPopupFree", p => ref p._DoneWheelBonusPopupFree, l => ref l._DoneWheelBonusPopupFree),
        new("_StreakAwardPending", p => ref p._StreakAwardPending, l => ref l._StreakAwardPending),
        new("checkWordSearchGardenWords", p => ref p.checkWordSearchGardenWords, l => ref l.checkWordSearchGardenWords),
        new("checkWordPuzzleGardenWords", p => ref p.checkWordPuzzleGardenWords, l => ref l.checkWordPuzzleGardenWords),
        new("dailyphraseTutClover", p => ref p.dailyphraseTutClover, l => ref l.dailyphraseTutClover),
        new("wordpuzzleTutClover", p => ref p.wordpuzzleTutClover, l => ref l.wordpuzzleTutClover),
        new("wordsearchTutClover", p => ref p.wordsearchTutClover, l => ref l.wordsearchTutClover),
        new("wordpuzzleTutClover1", p => ref p.wordpuzzleTutClover1, l => ref l.wordpuzzleTutClover1),
        new("wordsearchTutClover1", p => ref p.wordsearchTutClover1, l => ref l.wordsearchTutClover1),
        new("wordpuzzleTutClover2", p => ref p.wordpuzzleTutClover2, l => ref l.wordpuzzleTutClover2),
        new("wordsearchTutClover2", p => ref p.wordsearchTutClover2, l => ref l.wordsearchTutClover2),
        new("wheelBonusActivateInSession", p => ref p.wheelBonusActivateInSession, l => ref l.wheelBonusActivateInSession),
        new("_RightHanded", p => ref p._RightHanded, l => ref l._RightHanded),
        new("rateUsShown", p => ref p.rateUsShown, l => ref l.rateUsShown),
        new("freeBonusDone", p => ref p.freeBonusDone, l => ref l.freeBonusDone),
    ];

    /// <summary>Written right after "_WordSearchOpacity".</summary>
    public static readonly Flag[] AfterOpacity =
    [
        new("studioMiniPlayerShuffle", p => ref p.studioMiniPlayerShuffle, l => ref l.studioMiniPlayerShuffle),
        new("seenLumoInterstitial", p => ref p.seenLumoInterstitial, l => ref l.seenLumoInterstitial),
        new("seenQztInterstitial", p => ref p.seenQztInterstitial, l => ref l.seenQztInterstitial),
        new("seenVantuInterstitial", p => ref p.seenVantuInterstitial, l => ref l.seenVantuInterstitial),
        new("seenDiscordInterstitial", p => ref p.seenDiscordInterstitial, l => ref l.seenDiscordInterstitial),
        new("seenTiktokInterstitial", p => ref p.seenTiktokInterstitial, l => ref l.seenTiktokInterstitial),
    ];

    public static IEnumerable<Flag> All => BeforeOpacity.Concat(AfterOpacity);

    /// <summary>The flags before the opacity, the opacity, then the flags after it, as both formats write them.</summary>
    public static IEnumerable<(string Key, JsonNode Value)> InWriteOrder(Func<Flag, bool> value, JsonNode opacity) =>
        BeforeOpacity.Select(f => (f.Key, (JsonNode)value(f)))
            .Append(("_WordSearchOpacity", opacity))
            .Concat(AfterOpacity.Select(f => (f.Key, (JsonNode)value(f))));

    /// <summary>Reads every flag the document has into the profile; a missing key keeps the field.</summary>
    public static void Read(JsonObject doc, PlayerProfile profile)
    {
        foreach (var flag in All)
            if (doc.TryGetPropertyValue(flag.Key, out JsonNode? value)) flag.Profile(profile) = ProfileJson.Bool(value);
    }

    /// <summary>Reads every flag the document has into the local record; a missing key keeps the field.</summary>
    public static void Read(JsonObject doc, PlayerLocalProfile local)
    {
        foreach (var flag in All)
            if (doc.TryGetPropertyValue(flag.Key, out JsonNode? value)) flag.Local(local) = ProfileJson.Bool(value);
    }
}
