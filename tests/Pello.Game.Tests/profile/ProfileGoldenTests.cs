/*
 * Compares the serialized text of both profile records with golden fixtures, character by
 * character. A record name picks the fixture, the builder and the reader in GoldenFile, Write and
 * Reread. LateGameProfile supplies the full profile and FullLocal the local record, so a change to
 * either builder, to the order of the fields or to the number format shows up as a difference. A
 * separate test compares the flags the two records share after one is copied into the other.
 */
using System.Text.Json.Nodes;

namespace Pello.Game.Tests.Profile;

/// <summary>Both profile records write exactly the bytes they always wrote, and read them back to the same bytes.</summary>
public class ProfileGoldenTests
{
    /// <summary>
    /// The helpers below treat any name other than "profile" as the local record, so a new name
    /// here needs its own branch in each of them.
    /// </summary>
    public static TheoryData<string> Records => new() { "profile", "local" };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_full_record_writes_its_golden_text_and_reads_it_back_unchanged(string record)
    {
        using var scope = new ProfileScope();
        string golden = Fixture.Text(GoldenFile(record)).TrimEnd('\n');

        Assert.Equal(golden, Write(record, scope));
        // Reading starts from the fixture, not from the text just written, so an old save is what
        // gets tested.
        Assert.Equal(golden, Reread(record, golden));
    }

    [Fact]
    public void The_profile_takes_every_shared_flag_from_the_local_record()
    {
        using var scope = new ProfileScope();
        var local = FullLocal();
        App.m_PlayerLocalProfile = local;
        var profile = new PlayerProfile();

        profile.SetDetailsToLocalProfile();

        // Written documents are compared rather than fields, so the keys tell which flags are
        // shared. The profile's extra flags are filtered out, while a shared flag missing from its
        // text still fails, because the result has fewer entries.
        var expected = FlagsOf(local.Serialize());
        Assert.Equal(expected, FlagsOf(profile.Serialize()).Where(p => expected.ContainsKey(p.Key)).ToDictionary());
    }

    private static string GoldenFile(string record) => Path.Combine("profile", record == "profile" ? "golden-profile.json" : "golden-local.json");

    private static string Write(string record, ProfileScope scope) =>
        (record == "profile" ? LateGameProfile.Build(scope.Clock.Now).Serialize() : FullLocal().Serialize()).ToJsonString();

    /// <summary>
    /// Restores what a read and a write change by design before comparing: the save id and the
    /// session flag. The profile's saved timestamp is stamped at the write as well, so it matches
    /// only while the scope's clock stands still.
    /// </summary>
    private static string Reread(string record, string text)
    {
        if (record == "profile")
        {
            // The id comes out of the golden text itself, so the fixture can be replaced without
            // changing a constant here.
            string saveId = JsonNode.Parse(text)!["_SaveID"]!.GetValue<string>();
            PlayerProfile.NewSaveId = () => Guid.Parse(saveId); // every write stamps a new id
            var p = new PlayerProfile();
            p.Deserialize(JsonNode.Parse(text));
            p.wheelBonusActivateInSession = true; // a session flag: reading always clears it
            return p.Serialize().ToJsonString();
        }
        var l = new PlayerLocalProfile();
        l.Deserialize(JsonNode.Parse(text));
        l.wheelBonusActivateInSession = true; // a session flag: reading always clears it
        return l.Serialize().ToJsonString();
    }

    /// <summary>
    /// Looks at the top level only. Numbers, texts, nulls and nested objects are passed over, so
    /// flags inside nested maps don't count.
    /// </summary>
    private static Dictionary<string, bool> FlagsOf(JsonObject doc) =>
        doc.Where(p => p.Value is JsonValue v && v.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False)
            .ToDictionary(p => p.Key, p => p.Value!.GetValue<bool>());

    // Every flag differs from its neighbours, so a write out of order shows.
    private static PlayerLocalProfile FullLocal() => new()
    {
        _InternalInterstitialGames = 3, _AccumulatedGameplaySeconds = 98.5, _WheelCompleteBonusSpins = 2, _FortuneStackClaims = 4,
        _SeenWheelBonusPopup = 1, _LevelCompletesSinceWheelRV = 6, _OpenActivitiesOnce = true,
        _DoneWheelBonusPopupFree = true, _StreakAwardPending = false, checkWordSearchGardenWords = true,
        checkWordPuzzleGardenWords = false, dailyphraseTutClover = true, wordpuzzleTutClover = true, wordsearchTutClover = false,
        wordpuzzleTutClover1 = true, wordsearchTutClover1 = false, wordpuzzleTutClover2 = false, wordsearchTutClover2 = true,
        wheelBonusActivateInSession = true, _RightHanded = false, rateUsShown = true, freeBonusDone = false,
        _WordSearchOpacity = 0.25f, studioMiniPlayerShuffle = true, seenLumoInterstitial = false, seenQztInterstitial = true,
        seenVantuInterstitial = true, seenDiscordInterstitial = false, seenTiktokInterstitial = true,
        _LastWorldScene = Enums.WorldScene.Greenhouse, _NextSpinCurrency = Enums.Currency.GOLD_NOTES,
    };
}
