using System.Text.Json.Nodes;

namespace Pello.Game.Tests.Profile;

/// <summary>The test fixtures copied beside the test assembly.</summary>
internal static class Fixture
{
    public static string Text(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));

    public static JsonNode? Json(string name) => JsonNode.Parse(Text(name));
}
