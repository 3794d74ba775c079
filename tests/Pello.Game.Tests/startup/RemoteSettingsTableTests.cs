/*
 * Holds the RemoteSettings table against the fields and key names it describes, then checks what
 * its ranges do to fetched numbers. The first test uses reflection, so a new field or key without
 * a matching row fails here. The others send bad numbers through RemoteConfigScope and read the
 * static fields or a hint price afterwards.
 */
using System.Reflection;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Startup;

public sealed class RemoteSettingsTableTests : IDisposable
{
    private readonly RemoteConfigScope _rc = new();

    public void Dispose() => _rc.Dispose();

    [Fact]
    public void Every_remote_field_has_one_row_with_one_default_inside_its_range()
    {
        // IsLiteral leaves out constants, which no fetch could change. Both sides are sorted
        // because only the set of names matters, not the order of declaration; a doubled row would
        // still fail.
        var fields = typeof(RemoteConfigValues).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => !f.IsLiteral).Select(f => f.Name).OrderBy(n => n);
        Assert.Equal(fields, RemoteSettings.All.Select(s => s.Field).OrderBy(n => n));

        // Rows without a key are skipped. The remaining keys must be unique and match the strings
        // in RemoteConfig one for one.
        var keys = RemoteSettings.All.Where(s => s.Key is not null).Select(s => s.Key).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        var named = typeof(RemoteConfig).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!);
        Assert.Equal(named.OrderBy(k => k), keys.OrderBy(k => k));

        Assert.All(RemoteSettings.All, s => Assert.True(s.DefaultsInRange, s.Field));
        // After a restore every field holds the one default its row declares.
        Assert.All(RemoteSettings.All, s => Assert.Equal(s.BuiltIn, Text(typeof(RemoteConfigValues).GetField(s.Field)!.GetValue(null))));
    }

    /// <summary>
    /// A refused number takes the built-in value, not the fallback for a missing key:
    /// StartingTickets at -1 gives 0 where a missing key gives 2, and the ad timer at -30 gives 180
    /// where a missing key gives 300.
    /// </summary>
    [Theory]
    [InlineData("SingleHintSilverNoteCost", "-1000", 100)]
    [InlineData("SingleHintSilverNoteCost", "-2147483648", 100)]
    [InlineData("MultiHintRevealNumber", "0", 3)]
    [InlineData("MultiHintRevealWordSearchNumber", "-1", 2)]
    [InlineData("StartingGoldNotes", "-50", 0)]
    [InlineData("StartingTickets", "-1", 0)]
    [InlineData("ClosetSetDiscountPercent", "150", 20)]
    [InlineData("LevelToRevealMultiHint", "0", 49)]
    [InlineData("interstitial_ad_timer", "-30", 180)]
    [InlineData("global_kitchen_craft_timer_reduction", "0", 1)]
    public async Task A_fetched_number_out_of_its_range_takes_the_built_in_value_with_one_line(string key, string value, double builtIn)
    {
        _rc.Write($$"""{ "{{key}}": {{value}}, "MultiHintSilverNoteCost": 250 }""");

        await _rc.SubscribeAndFetchAsync();

        RemoteSetting row = RemoteSettings.All.Single(s => s.Key == key);
        // Converting to double lets whole-number and fractional fields share one comparison.
        Assert.Equal(builtIn, Convert.ToDouble(typeof(RemoteConfigValues).GetField(row.Field)!.GetValue(null), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(250, RemoteConfigValues.MultiHintSilverNoteCost); // a value in range still applies
        Assert.Single(_rc.Core.Logs.Lines, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_negative_remote_price_never_pays_the_player_for_a_hint()
    {
        _rc.Write("""{ "SingleHintSilverNoteCost": -1000 }""");
        await _rc.SubscribeAndFetchAsync();

        // The price is read through HintTable, so this covers what a hint costs and not only the
        // stored setting.
        Assert.Equal(100, HintTable.Price(Enums.MainGames.WordPuzzles, Enums.Hint.Single));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, so the text can be
    /// compared with BuiltIn.
    /// </summary>
    private static string Text(object? value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
}
