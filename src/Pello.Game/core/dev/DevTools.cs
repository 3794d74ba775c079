#if DEBUG
using System.Text;
using System.Text.Json.Nodes;
using Pello.Platform.Core;
using Pello.Platform.Json;
using Pello.Platform.Logging;

namespace Pello;

/// <summary>Debug builds: the developer menu's first buttons, each a gift of one currency.</summary>
/// <remarks>Main thread; needs a loaded profile.</remarks>
public static class DebugUI
{
    public static void GiveNotes() => EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.GOLD_NOTES, 1000, paras: true);

    public static void GiveClover() => EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 1000, paras: true);

    public static void GiveStars() => EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, 10, paras: true);

    public static void GiveTickets() => EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.TICKETS, 10, paras: true);

    /// <summary>The four, as the developer menu's first entries.</summary>
    public static IEnumerable<DeveloperMenu.Entry> Entries() =>
    [
        new("dev_give_notes", GiveNotes),
        new("dev_give_clover", GiveClover),
        new("dev_give_stars", GiveStars),
        new("dev_give_tickets", GiveTickets),
    ];
}

/// <summary>Debug builds: logs the text given with every repeated character dropped.</summary>
public sealed class DuplicateCharacterRemover : Component
{
    public string input = string.Empty;

    protected override void Start() => Log.Warning("Processed String: " + RemoveDuplicateCharacters(input));

    /// <summary>The characters in order of first appearance (case-sensitive).</summary>
    public static string? RemoveDuplicateCharacters(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var seen = new HashSet<char>();
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (seen.Add(c)) kept.Append(c);
        return kept.ToString();
    }
}

/// <summary>Debug builds: writes each word-connect level's letters and words to a text file in the data folder.</summary>
public sealed class LetterExtractor : Component
{
    /// <summary>The levels' JSON texts.</summary>
    public string[] textAssets = [];
    public string outputFileName = string.Empty;

    protected override void Start() => Write(ServiceRoot.Current.DataFolder ?? ".");

    public string Write(string dataFolder)
    {
        var content = new StringBuilder();
        int n = 1;
        foreach (string level in textAssets)
        {
            content.Append("Level ").Append(n).Append(" : ").Append(GetLettersFromTextAsset(level)).Append('\n');
            content.Append("Level ").Append(n).Append(" : ").Append(string.Join(", ", GetWordsFromTextAsset(level))).Append('\n');
            content.Append('\n');
            n++;
        }
        string path = Path.Combine(dataFolder, outputFileName + ".txt");
        Log.Warning(path);
        File.WriteAllText(path, content.ToString());
        return path;
    }

    public static string GetLettersFromTextAsset(string level) => JsonNode.Parse(level).GetString("letters");

    public static List<string> GetWordsFromTextAsset(string level) =>
        (JsonNode.Parse(level).GetArray("words") ?? []).Select(w => w.GetString("word")).ToList();
}

/// <summary>Debug builds: asks the gachapon for multi-entry prizes until one fails or the attempts run out.</summary>
public sealed class StressTest : Component
{
    public IGachaponService? gameManager;
    public Dictionary<Type, int> weights = new() { [typeof(Enums.Acorn)] = 50, [typeof(Enums.Currency)] = 50 };
    public int amountOfPrizes = 3;
    public int maxAttempts = 100000;

    public Task? Run { get; private set; }

    protected override void Update()
    {
        if (Input.GetKeyDown("Space")) go();
    }

    public void go()
    {
        gameManager ??= ServiceRoot.Current.Gachapon;
        Run = RunAsync();
    }

    private async Task RunAsync()
    {
        for (int attempt = 1; attempt <= maxAttempts; attempt++)
        {
            try
            {
                gameManager!.GetMultiPrize(weights, amountOfPrizes);
                Log.Warning(string.Format("Attempt {0}: Prize obtained successfully", attempt));
            }
            catch (Exception e)
            {
                Log.Error(string.Format("Exception caught on attempt {0}: {1}", attempt, e));
                return;
            }
            await NextFrame();
        }
        Log.Warning(string.Format("Stress test completed with {0} attempts without encountering an exception.", maxAttempts));
    }
}

/// <summary>Debug builds: keeps a UI particle emitter's shape on a target, at the offset it had when the target came.</summary>
public sealed class TestParticleEmission : Component
{
    public Transform? target;
    public System.Numerics.Vector3 initialPositionOffset;
    private Pello.Platform.Particles.ParticleSettings? shape;
    private bool offsetTaken;

    protected override void Start()
    {
        shape = GetComponent<Pello.Platform.UI.UiParticleEmitter>()?.Settings;
        offsetTaken = target is not null;
    }

    protected override void Update()
    {
        if (target is null || shape is null) return;
        if (!offsetTaken)
        {
            initialPositionOffset = Transform.Position - target.Position;
            offsetTaken = true;
        }
        var world = target.Position + initialPositionOffset;
        shape.ShapePosition = Transform.InverseTransformPoint(new System.Numerics.Vector2(world.X, world.Y));
    }
}

#pragma warning disable CS8981 // the developers' scenes know it by this name
/// <summary>Debug builds: turns a leg back toward upright in proportion to its tilt, every physics step.</summary>
public sealed class legtest : Component
{
    public Transform? leg;
    public float rotationSpeed = 5f;

    protected override void FixedUpdate()
    {
        if (leg is null) return;
        float a = NormalizeAngle(leg.Rotation);
        leg.Rotation -= a * rotationSpeed * Time.DeltaTime;
    }

    /// <summary>The angle brought into [-180, 180] by steps of 360.</summary>
    public static float NormalizeAngle(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
#pragma warning restore CS8981
#endif
