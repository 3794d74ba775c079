using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Profile;

/// <summary>The field table covers both records, and every saved profile field survives a save and a load.</summary>
public class ProfileFieldTableTests
{
    // Dates compare by their instant: the general date form and the stat tracker keep no kind.
    private static readonly JsonSerializerOptions ByValue = new() { IncludeFields = true, Converters = { new DateByTicks() } };

    private sealed class DateByTicks : System.Text.Json.Serialization.JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Ticks);
    }

    [Fact]
    public void Every_field_of_both_records_has_exactly_one_row()
    {
        var rows = ProfileFields.All.Select(f => f.Field).ToList();
        Assert.Equal(rows.Distinct().OrderBy(n => n), rows.OrderBy(n => n));
        Assert.Equal(RecordFields(typeof(PlayerProfile)).Keys.OrderBy(n => n), rows.OrderBy(n => n));

        var local = ProfileFields.All.Where(f => f.InLocal).Select(f => f.Field).OrderBy(n => n);
        Assert.Equal(RecordFields(typeof(PlayerLocalProfile)).Keys.OrderBy(n => n), local);

        var keys = ProfileFields.All.Where(f => f.Key is not null).Select(f => f.Key).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
    }

    [Fact]
    public void Every_saved_profile_field_survives_the_round_trip_off_its_default()
    {
        using var scope = new ProfileScope();
        PlayerProfile late = LateGameProfile.Build(scope.Clock.Now);
        // Two values the fixture keeps at a new player's, so that its golden text stays as it always was.
        late._CloverTutorial = true;
        late._CozyMoments[Enums.CozyMoments.Trash] = false;
        JsonObject written = late.Serialize();

        var read = new PlayerProfile();
        App.m_PlayerProfile = read;
        read.Deserialize(JsonNode.Parse(written.ToCompactString()));

        DateTime savedAt = scope.Clock.UtcNow;
        scope.Clock.Advance(TimeSpan.FromDays(2)); // a new player's dates come from the clock: a later one differs
        var fresh = new PlayerProfile();
        var fields = RecordFields(typeof(PlayerProfile));
        foreach (ProfileField row in ProfileFields.All.Where(f => f.Key is not null))
        {
            if (row.Field == nameof(PlayerProfile.SavedTimestamp))
            {
                // Stamped by the write itself.
                Assert.Equal(savedAt, read.SavedTimestamp);
                continue;
            }
            FieldInfo field = fields[row.Field];
            string before = ValueOf(field, late);
            Assert.True(before != ValueOf(field, fresh), $"{row.Field}: the late-game fixture holds its default");
            if (row.Session) Assert.Equal(ValueOf(field, fresh), ValueOf(field, read));
            else Assert.True(before == ValueOf(field, read), $"{row.Field} changed on the way: {before} became {ValueOf(field, read)}");
        }
        foreach (ProfileField row in ProfileFields.All.Where(f => f.Key is null))
            Assert.DoesNotContain(row.Field, written.Select(p => p.Key));
    }

    // Instance fields by their name in the code (an auto-property's by the property's).
    private static Dictionary<string, FieldInfo> RecordFields(Type record) =>
        record.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .ToDictionary(f => f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name);

    private static string ValueOf(FieldInfo field, object record) => JsonSerializer.Serialize(field.GetValue(record), field.FieldType, ByValue);
}
