/*
 * Turns the customer definitions into CustomerData records and keeps the result for the run.
 * Current loads on first use through Load, which has DefinitionLoader call Read for each record.
 * Read and its helpers throw DefinitionException on bad content, and the loader's messages end up
 * in Errors beside the usable Kinds.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Every customer kind of the game, read from "definitions/kitchen/customers" in the file's order. A record that
/// cannot be read is left out with a message naming it; a kind must list the Normal, Happy and Sad faces.
/// </summary>
/// <remarks>Main thread. Read once per run, on first use.</remarks>
public sealed class CustomerCatalogue(IReadOnlyList<CustomerData> kinds, IReadOnlyList<string>? errors = null)
{
    public const string Key = "definitions/kitchen/customers";

    private static CustomerCatalogue? current;

    public IReadOnlyList<CustomerData> Kinds { get; } = kinds;

    public IReadOnlyList<string> Errors { get; } = errors ?? [];

    public static CustomerCatalogue Current
    {
        // With no asset store the catalogue is empty, and that result is cached like a loaded one.
        get => current ??= ServiceRoot.Current.Assets is { } store ? Load(store) : new CustomerCatalogue([]);
        set => current = value;
    }

    public static CustomerCatalogue Load(AssetStore store, string key = Key)
    {
        var list = DefinitionLoader.Load(store, key, Read);
        return new CustomerCatalogue(list.Items, list.Errors);
    }

    private static CustomerData Read(DefinitionReader r)
    {
        var data = new CustomerData
        {
            Id = r.Text("id"),
            customerName = r.Text("name"),
            type = r.Enum<CustomerType>("kind"),
            customerSprite = AssetKey(r.Text("body"), "body"),
            unlockDay = r.Int("unlockDay"),
            descriptions = r.OptionalText("descriptionKey"),
        };
        // Needs customerName, so it follows the initializer: "Old Man" gives
        // "customer_oldman_title".
        data.SetKeys();
        // Read before the faces, which fall back on this position and size when they give none of
        // their own.
        data.customerEmotionPos = Pair(r.Record, "facePosition");
        data.customerEmotionSize = Pair(r.Record, "faceSize");
        // Without an array here the default of 300 by 420 stays; an array that is not two numbers
        // still rejects the record.
        if (r.Record.Get("bodySize") is JsonArray) data.customerSpriteSize = Pair(r.Record, "bodySize");
        if (r.Record.Get("faces") is not JsonObject faces) throw new DefinitionException("\"faces\" must be an object");
        // Goes by the enum, not the file, so a new Emotion value becomes required in every record.
        // Both lists grow together because GetEmotion uses one's index in the other.
        foreach (Emotion face in Enum.GetValues<Emotion>())
        {
            if (faces.Get(face.ToString()) is not JsonObject f) throw new DefinitionException($"\"faces\" must give the {face} face");
            data.emotions.Add(face);
            data.emotionData.Add(new EmotionData
            {
                emotionSprite = AssetKey(JsonLenient.AsString(f.Get("sprite")), face + " sprite"),
                emotionPos = f.Get("position") is JsonArray ? Pair(f, "position") : data.customerEmotionPos,
                emotionSize = f.Get("size") is JsonArray ? Pair(f, "size") : data.customerEmotionSize,
            });
        }
        return data;
    }

    private static string AssetKey(string key, string field) =>
        AssetKeys.Problem(key) is { } problem ? throw new DefinitionException($"\"{field}\" is not a usable key: {problem}") : key;

    /// <summary>
    /// Accepts exactly two numbers: [12, 5] passes, while [12] or [12, "a"] throws.
    /// </summary>
    private static Vector2 Pair(JsonObject owner, string field) =>
        owner.Get(field) is JsonArray { Count: 2 } a && a[0] is JsonValue x && a[1] is JsonValue y && x.TryGetValue(out float fx) && y.TryGetValue(out float fy)
            ? new Vector2(fx, fy)
            : throw new DefinitionException($"\"{field}\" must be two numbers");

    internal static void ResetForTests() => current = null;
}
