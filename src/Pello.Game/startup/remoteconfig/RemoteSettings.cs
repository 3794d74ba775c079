using System.Globalization;
using Pello;
using Pello.Platform.Services.Backend;

namespace Services.RemoteConfig;

/// <summary>Where a row finds its field of <see cref="RemoteConfigValues"/>.</summary>
internal delegate ref T SettingField<T>();

/// <summary>
/// One remote setting: its field, its remote key (none when it is not fetched), its built-in default, what a
/// completed fetch without the key writes (null: the field keeps its value), and for numbers the range the game can
/// use. A fetched number outside the range takes the built-in value, with one log line.
/// </summary>
internal abstract class RemoteSetting(string field, string? key)
{
    public string Field { get; } = field;

    public string? Key { get; } = key;

    /// <summary>The built-in default, as text, for the log and the tests.</summary>
    public abstract string BuiltIn { get; }

    public abstract void Restore();

    public abstract void Apply(RemoteConfigSnapshot config);

    /// <summary>Whether the built-in default and the fixed fallback lie in the row's own range.</summary>
    public virtual bool DefaultsInRange => true;
}

internal sealed class RemoteSetting<T>(string field, string? key, SettingField<T> value, T builtIn, Func<RemoteConfigSnapshot, string, T, T> read)
    : RemoteSetting(field, key)
{
    /// <summary>The value a fetch without the key writes; unset keeps the field's value.</summary>
    public (bool Fixed, T Value) AtFetch { get; init; }

    /// <summary>The values the game can use; null for any.</summary>
    public Func<T, bool>? InRange { get; init; }

    /// <summary>The range as text for the log line.</summary>
    public string? RangeText { get; init; }

    /// <summary>A copy of the default for a field that is a collection.</summary>
    public Func<T, T> Copy { get; init; } = static v => v;

    public override string BuiltIn => Convert.ToString(builtIn, CultureInfo.InvariantCulture) ?? string.Empty;

    public override bool DefaultsInRange => InRange is null || (InRange(builtIn) && (!AtFetch.Fixed || InRange(AtFetch.Value)));

    public override void Restore() => value() = Copy(builtIn);

    public override void Apply(RemoteConfigSnapshot config)
    {
        if (Key is null) return;
        T fetched = read(config, Key, AtFetch.Fixed ? AtFetch.Value : value());
        if (InRange is not null && !InRange(fetched))
        {
            PPLogger.Error($"[RemoteConfig] {Key} = {Convert.ToString(fetched, CultureInfo.InvariantCulture)} is outside {RangeText}; "
                + $"the built-in {BuiltIn} is used.");
            fetched = builtIn;
        }
        value() = fetched;
    }
}

/// <summary>
/// Every field of <see cref="RemoteConfigValues"/>, once: key, built-in default, fallback at fetch and range. Restoring
/// the defaults and applying a fetch both read this table.
/// </summary>
internal static class RemoteSettings
{
    public static readonly RemoteSetting[] All =
    [
        Int(RemoteConfig.NumberOfGamesToDelayAdsForNewUsers, () => ref RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers, 3, null, 0, 10_000),
        Int(RemoteConfig.StartingGoldNotes, () => ref RemoteConfigValues.StartingGoldNotes, 0, 0, 0, 100_000),
        // Built in 0: a profile made before the fetch (the start-up load) starts without tickets; a fetch without the key gives 2.
        Int(RemoteConfig.StartingTickets, () => ref RemoteConfigValues.StartingTickets, 0, 2, 0, 100_000),
        Int(RemoteConfig.SingleHintSilverNoteCost, () => ref RemoteConfigValues.SingleHintSilverNoteCost, 100, 100, 0, 100_000),
        Int(RemoteConfig.MultiHintSilverNoteCost, () => ref RemoteConfigValues.MultiHintSilverNoteCost, 300, 300, 0, 100_000),
        Int(RemoteConfig.BullseyeHintSilverNoteCost, () => ref RemoteConfigValues.BullseyeHintSilverNoteCost, 200, 200, 0, 100_000),
        Int(RemoteConfig.MultiHintWordSearchSilverNoteCost, () => ref RemoteConfigValues.MultiHintWordSearchSilverNoteCost, 200, 200, 0, 100_000),
        Int(RemoteConfig.BullseyeHintWordSearchSilverNoteCost, () => ref RemoteConfigValues.BullseyeHintWordSearchSilverNoteCost, 300, 300, 0, 100_000),
        Int(RemoteConfig.GoldNotesRewardedVideoWorth, () => ref RemoteConfigValues.GoldNotesRewardedVideoWorth, 50, 50, 0, 100_000),
        Float(RemoteConfig.NumberOfSecondsToDelayInterstitialAd, () => ref RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd, 180f, 300f, 0f, 86_400f),
        Int(RemoteConfig.RewardShareAmount, () => ref RemoteConfigValues.RewardShareAmount, 50, 50, 0, 100_000),
        Text(RemoteConfig.REQUIRED_MINIMUM_VERSION, () => ref RemoteConfigValues.REQUIRED_MINIMUM_VERSION, "0.17.52", null),
        Text(RemoteConfig.LATEST_VERSION, () => ref RemoteConfigValues.LATEST_VERSION, "0.17.54", null),
        Int(RemoteConfig.LevelToRevealSingleHint, () => ref RemoteConfigValues.LevelToRevealSingleHint, 2, 2, 1, 100_000),
        Int(RemoteConfig.LevelToRevealMultiHint, () => ref RemoteConfigValues.LevelToRevealMultiHint, 49, 49, 1, 100_000),
        Int(RemoteConfig.LevelToRevealBullseyeHint, () => ref RemoteConfigValues.LevelToRevealBullseyeHint, 21, 21, 1, 100_000),
        Int(RemoteConfig.LevelToRevealWordSearchMultiHint, () => ref RemoteConfigValues.LevelToRevealWordSearchMultiHint, 21, 21, 1, 100_000),
        Int(RemoteConfig.LevelToRevealWordSearchBullseyeHint, () => ref RemoteConfigValues.LevelToRevealWordSearchBullseyeHint, 49, 49, 1, 100_000),
        // A multi hint reveals at least one letter.
        Int(RemoteConfig.MultiHintRevealNumber, () => ref RemoteConfigValues.MultiHintRevealNumber, 3, 3, 1, 100),
        Int(RemoteConfig.MultiHintRevealWordSearchNumber, () => ref RemoteConfigValues.MultiHintRevealWordSearchNumber, 2, 2, 1, 100),
        Int(RemoteConfig.ClosetSetDiscountPercent, () => ref RemoteConfigValues.ClosetSetDiscountPercent, 20, 20, 0, 100),
        Text(RemoteConfig.DiscordURL, () => ref RemoteConfigValues.DiscordURL, RemoteConfigValues.Links.Discord, RemoteConfigValues.Links.Discord),
        Int(RemoteConfig.no_ads_counter, () => ref RemoteConfigValues.no_ads_counter, 5, 5, 0, 10_000),
        Text(RemoteConfig.InternalSurveyURL, () => ref RemoteConfigValues.InternalSurveyURL, RemoteConfigValues.Links.Survey, RemoteConfigValues.Links.Feedback),
        new RemoteSetting<string>(nameof(RemoteConfigValues.FuteOrdering), RemoteConfig.FuteOrdering, () => ref RemoteConfigValues.FuteOrdering,
            "{\"cozyItems\":[\"CozyChop\",\"CozyMochi\",\"CozyFridge\"]}", static (c, k, f) => c.GetJson(k, f)),
        Bool(RemoteConfig.NewFuteStatus, () => ref RemoteConfigValues.NewFuteStatus, true, null),
        Bool(RemoteConfig.AdsPreWheel, () => ref RemoteConfigValues.AdsPreWheel, true, null),
        Bool(RemoteConfig.rv_inter_is_reward, () => ref RemoteConfigValues.rv_inter_is_reward, true, true),
        Int(RemoteConfig.rv_inter_reward_amount, () => ref RemoteConfigValues.rv_inter_reward_amount, 50, 50, 0, 100_000),
        Int(null, () => ref RemoteConfigValues.wheel_bonus_time_in_minutes_free, 2, null, 0, 10_000),
        Int(null, () => ref RemoteConfigValues.wheel_bonus_time_in_minutes, 10, null, 0, 10_000),
        // A factor on the customers' patience: none at all, or a hundredfold, is no game.
        Float(RemoteConfig.GlobalKitchenCraftTimerReduction, () => ref RemoteConfigValues.GlobalKitchenCraftTimerReduction, 1f, null, 0.01f, 100f),
        Bool(RemoteConfig.QZTActive, () => ref RemoteConfigValues.QZTActive, true, null),
        Text(RemoteConfig.QZTAndroidLink, () => ref RemoteConfigValues.QZTAndroidLink, RemoteConfigValues.Links.QztAndroid, null),
        Text(RemoteConfig.QZTIosLink, () => ref RemoteConfigValues.QZTIosLink, RemoteConfigValues.Links.QztIos, null),
        Bool(RemoteConfig.LumoGameActive, () => ref RemoteConfigValues.LumoGameActive, true, null),
        Text(RemoteConfig.LumoGameAndroidLink, () => ref RemoteConfigValues.LumoGameAndroidLink, RemoteConfigValues.Links.LumoAndroid, null),
        Text(RemoteConfig.LumoGameIosLink, () => ref RemoteConfigValues.LumoGameIosLink, RemoteConfigValues.Links.LumoIos, null),
        Bool(null, () => ref RemoteConfigValues.VantuGameActive, true, null),
        Text(null, () => ref RemoteConfigValues.VantuGameAndroidLink, RemoteConfigValues.Links.VantuAndroid, null),
        Text(null, () => ref RemoteConfigValues.VantuGameIosLink, RemoteConfigValues.Links.VantuIos, null),
        new RemoteSetting<List<Enums.MainGames>>(nameof(RemoteConfigValues.MainGameOrder), null, () => ref RemoteConfigValues.MainGameOrder,
            [Enums.MainGames.VodadazOzada_Vire, Enums.MainGames.FrogSling], static (_, _, f) => f) { Copy = static v => new List<Enums.MainGames>(v) },
    ];

    public static void RestoreBuiltInDefaults()
    {
        foreach (RemoteSetting setting in All) setting.Restore();
    }

    /// <summary>Writes a completed fetch onto the fields, each key on its own.</summary>
    public static void Apply(RemoteConfigSnapshot config)
    {
        foreach (RemoteSetting setting in All) setting.Apply(config);
    }

    private static RemoteSetting<int> Int(string? key, SettingField<int> field, int builtIn, int? atFetch, int min, int max,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(field))] string expression = "") =>
        Number(key, field, builtIn, atFetch, min, max, static (c, k, f) => c.GetInt(k, f), expression);

    private static RemoteSetting<float> Float(string key, SettingField<float> field, float builtIn, float? atFetch, float min, float max,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(field))] string expression = "") =>
        Number(key, field, builtIn, atFetch, min, max, static (c, k, f) => c.GetFloat(k, f), expression);

    private static RemoteSetting<T> Number<T>(string? key, SettingField<T> field, T builtIn, T? atFetch, T min, T max,
        Func<RemoteConfigSnapshot, string, T, T> read, string expression) where T : struct, System.Numerics.INumber<T> =>
        new(FieldName(expression), key, field, builtIn, read)
        {
            AtFetch = (atFetch.HasValue, atFetch ?? T.Zero),
            InRange = v => T.IsFinite(v) && v >= min && v <= max,
            RangeText = string.Create(CultureInfo.InvariantCulture, $"{min}..{max}"),
        };

    private static RemoteSetting<bool> Bool(string? key, SettingField<bool> field, bool builtIn, bool? atFetch,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(FieldName(expression), key, field, builtIn, static (c, k, f) => c.GetBool(k, f)) { AtFetch = (atFetch.HasValue, atFetch ?? false) };

    private static RemoteSetting<string> Text(string? key, SettingField<string> field, string builtIn, string? atFetch,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(FieldName(expression), key, field, builtIn, static (c, k, f) => c.GetString(k, f)) { AtFetch = (atFetch is not null, atFetch ?? string.Empty) };

    // "() => ref RemoteConfigValues.StartingTickets" names the field "StartingTickets".
    private static string FieldName(string expression) => expression[(expression.LastIndexOf('.') + 1)..].Trim();
}
