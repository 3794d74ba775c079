using System.Globalization;
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Services.Analytics;

namespace Pello.Game.Tests.Profile;

/// <summary>
/// A core scope plus a fixed culture, fresh application state, a fresh localization manager, built-in remote
/// settings, seeded save ids and an in-memory analytics back end; all put back afterwards.
/// </summary>
public sealed class ProfileScope : IDisposable
{
    private readonly CoreScope _core = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly Func<Guid> _saveIds = PlayerProfile.NewSaveId;

    public ProfileScope(string culture = "en-US", int seed = 7)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        App.ResetStateForTests();
        LocalizationManager.ResetForTests();
        Services.RemoteConfig.RemoteConfigValues.RestoreBuiltInDefaults();
        PlayerLevels._PlayerLevelsData = string.Empty;
        CoreHooks.UseProfile();
        var random = new GameRandom(seed);
        PlayerProfile.NewSaveId = () => SeededGuid(random);
        Analytics.Backend = Backend;
    }

    public Pello.Platform.Timing.ManualClock Clock => _core.Clock;

    public Pello.Platform.Logging.MemoryLogSink Logs => _core.Logs;

    public InMemoryAnalyticsBackend Backend { get; } = new();

    /// <summary>A new profile made current, as the start-up load does before it reads.</summary>
    public PlayerProfile NewCurrentProfile()
    {
        var profile = new PlayerProfile();
        App.m_PlayerProfile = profile;
        return profile;
    }

    public void Dispose()
    {
        PlayerProfile.NewSaveId = _saveIds;
        CultureInfo.CurrentCulture = _culture;
        App.ResetStateForTests();
        LocalizationManager.ResetForTests();
        Services.RemoteConfig.RemoteConfigValues.RestoreBuiltInDefaults();
        PlayerLevels._PlayerLevelsData = string.Empty;
        _core.Dispose();
        CoreHooks.UseProfile();
    }

    private static Guid SeededGuid(GameRandom random)
    {
        var bytes = new byte[16];
        for (int i = 0; i < 16; i += 4) BitConverter.TryWriteBytes(bytes.AsSpan(i), random.NextUInt());
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
