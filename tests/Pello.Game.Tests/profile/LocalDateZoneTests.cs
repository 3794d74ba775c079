using Pello.Platform.Json;

namespace Pello.Game.Tests.Profile;

/// <summary>Stored local times across a daylight-saving change: each keeps the offset of its own date.</summary>
public class LocalDateZoneTests
{
    // +1 in winter, +2 from the last Sunday of March 02:00 to the last Sunday of October 03:00.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test", "Test",
        "Test Summer", [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

    [Theory]
    // written on, read on, the stored local time, the offset its text must carry
    [InlineData("2026-10-20", "2026-11-02", "2026-10-25T00:00:00", "+02:00")] // written in summer, read in winter
    [InlineData("2026-11-02", "2026-10-20", "2026-10-25T00:00:00", "+02:00")]
    [InlineData("2026-07-01", "2026-12-01", "2026-12-24T18:30:00", "+01:00")]
    [InlineData("2026-12-01", "2026-12-02", "2026-07-01T09:00:00", "+02:00")]
    public void ALocalTimer_ComesBackAsItWasStored_OnEitherSideOfAChange(string writtenOn, string readOn, string stored, string offset)
    {
        using var scope = new ProfileScope();
        scope.Clock.SetTimeZone(Zone);
        var timer = DateTime.SpecifyKind(DateTime.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        scope.Clock.SetUtc(DateTime.Parse(writtenOn, System.Globalization.CultureInfo.InvariantCulture));
        string text = new PlayerLocalProfile { _FortuneStackTimer = timer }.Serialize().ToCompactString();

        scope.Clock.SetUtc(DateTime.Parse(readOn, System.Globalization.CultureInfo.InvariantCulture));
        var read = new PlayerLocalProfile();
        read.Deserialize(JsonLenient.TryParse(text));

        Assert.Contains(stored + ".0000000" + offset, text);
        Assert.Equal(timer, read._FortuneStackTimer);
        Assert.Equal(DateTimeKind.Local, read._FortuneStackTimer!.Value.Kind);
    }
}
