/*
 * Checks how PlayerLocalProfile is written, read and copied into a PlayerProfile. The cases cover
 * an exact round trip, keys missing from the text, values that stop the read, and the copy through
 * the static App.m_PlayerLocalProfile. Each test opens a ProfileScope before it touches a record
 * and keeps it until the end.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Profile;

public class LocalProfileTests
{
    [Fact]
    public void A_new_record_writes_back_exactly_what_it_read()
    {
        // German writes decimals with a comma, so formatting 99.5 by the current culture would
        // give "99,5" and break the text.
        using var scope = new ProfileScope("de-DE");
        var original = new PlayerLocalProfile
        {
            _InternalInterstitialGames = 3, _AccumulatedGameplaySeconds = 99.5, _WordSearchOpacity = 0.2f,
            _LastWorldScene = Enums.WorldScene.Kitchen, _NextSpinCurrency = Enums.Currency.TICKETS, _RightHanded = false,
            _WheelBonusTimer = new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local).AddTicks(77),
            _FortuneStackTimer = new DateTime(2026, 3, 14, 0, 0, 0, DateTimeKind.Local),
            interstitialQueueOrder = { Enums.ShopInterstitials.Lumo },
            gachaQueueOrder = { Enums.GachaponGames.LuckySpin },
            _AdCounts = { ["p"] = 4 }, _AdPrizeReceived = { ["p"] = true },
            _DiscountCounts = { [Enums.DiscountType.Decoration] = 1 },
            _CookingUnlocksShown = { [PP.Games.KitchenCraft.ContainerType.Waffle] = true },
            _CustomerUnlocksShown = { ["c"] = false }, _CozyMomentsPlayed = { [Enums.CozyMoments.Trash] = true },
            wordsearchTutClover2 = true, seenTiktokInterstitial = true, _DoneWheelBonusPopupFree = true,
        };
        string text = original.Serialize().ToCompactString();

        var read = new PlayerLocalProfile();
        read.Deserialize(JsonNode.Parse(text));

        // Comparing the two texts covers the fields not named below. It can't notice a field that
        // both writes leave out, so a few values are also compared directly.
        Assert.Equal(text, read.Serialize().ToCompactString());
        Assert.Equal(original._WheelBonusTimer, read._WheelBonusTimer);
        Assert.False(read.RightHanded);
        Assert.Null(read._RateUsShownTime);
    }

    [Fact]
    public void Session_flag_and_missing_rate_time_read_as_unset()
    {
        using var scope = new ProfileScope();
        // The time is set beforehand, so the null below proves that a missing key clears the field
        // instead of leaving its old value.
        var record = new PlayerLocalProfile { _RateUsShownTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local) };
        record.Deserialize(JsonNode.Parse("""{"wheelBonusActivateInSession":true}"""));

        Assert.False(record.wheelBonusActivateInSession);
        Assert.Null(record._RateUsShownTime);
        Assert.Equal(Enums.Currency.SILVER_NOTES, record._NextSpinCurrency);
    }

    [Theory]
    [InlineData("""{"_NextSpinCurrency":"GEMS"}""")]
    [InlineData("""{"_CookingUnlocksShown":{"Oven":true}}""")]
    [InlineData("""{"_DiscountClosetTimer":"later"}""")]
    public void Unreadable_values_stop_the_read(string json)
    {
        using var scope = new ProfileScope();
        // Assert.Throws wants exactly FormatException. Malformed JSON would raise a JsonException
        // from the parser instead, so the cases must be well-formed text with an unreadable value
        // in it.
        Assert.Throws<FormatException>(() => new PlayerLocalProfile().Deserialize(JsonNode.Parse(json)));
    }

    [Fact]
    public void Copy_into_the_profile_raises_handedness_and_ends_on_clover()
    {
        using var scope = new ProfileScope();
        // SetDetailsToLocalProfile reads this static record, so it has to be in place before the
        // call. STARS is chosen to differ from the CLOVER that the copy ends on.
        App.m_PlayerLocalProfile = new PlayerLocalProfile { _RightHanded = false, _NextSpinCurrency = Enums.Currency.STARS, _FortuneStackClaims = 4 };
        var profile = new PlayerProfile();
        var seen = new List<bool>();
        PlayerProfile.RightHandedChanged handler = seen.Add;
        PlayerProfile.OnRightHandedChanged += handler;
        try
        {
            profile.SetDetailsToLocalProfile();
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting changes made by
            // later tests.
            PlayerProfile.OnRightHandedChanged -= handler;
        }

        Assert.Equal([false], seen);
        Assert.Equal(Enums.Currency.CLOVER, profile._NextSpinCurrency);
        Assert.Equal(4, profile._FortuneStackClaims);
    }
}
