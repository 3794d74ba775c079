using System.Globalization;
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Services.Analytics;

namespace Pello.Game.Tests.Profile;

/// <summary>
/// A core scope (fresh statics) plus a fixed culture, seeded save ids and an in-memory analytics back end; all put
/// back afterwards.
/// </summary>
public sealed class ProfileScope : IDisposable
{
    private readonly CoreScope _core = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ProfileScope(string culture = "en-US", int seed = 7)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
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
        CultureInfo.CurrentCulture = _culture;
        _core.Dispose();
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
