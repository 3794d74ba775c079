/*
 * Turns the shipped definition keys into collections. LoadAll passes each key to the loader with
 * Read as the parser; Read builds one collection and sends both asset keys through Reference. Bad
 * values are rejected with a DefinitionException.
 */
using Pello.Platform.Assets;

namespace Pello.Collections;

/// <summary>
/// The shipped collections, one file each under "definitions/collections/", in the book's (and the unlock) order.
/// A file that cannot be read is logged and left out.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CollectionDefinitions
{
    /// <summary>
    /// CollectionsManager takes the next collection as index + 1 of the loaded array, so moving a
    /// key changes what unlocks when.
    /// </summary>
    public static readonly string[] Keys =
    [
        "definitions/collections/collection1",
        "definitions/collections/collection2",
        "definitions/collections/collection3",
        "definitions/collections/collection4",
    ];

    public static Collection[] LoadAll(AssetStore store)
    {
        var all = new List<Collection>();
        // A key that yields no items shifts later collections down one index, so look collections
        // up by name, not by key position.
        foreach (string key in Keys)
            all.AddRange(DefinitionLoader.Load(store, key, Read).Items);
        return all.ToArray();
    }

    public static Collection Read(DefinitionReader r)
    {
        var collection = new Collection
        {
            Id = r.Text("id"),
            CollectionName = r.Enum<Enums.CollectionName>("collectionName"),
            Title = r.Text("title"),
            CoverSprite = Reference(r.OptionalText("coverSprite")),
            AtlasReference = Reference(r.OptionalText("atlas")),
            TotalPages = r.Int("totalPages"),
        };
        if (collection.TotalPages <= 0) throw new DefinitionException("\"totalPages\" must be at least 1");
        return collection;
    }

    private static AssetReference? Reference(string key)
    {
        // With a null reference, Collection's load methods return null without attempting a load.
        if (key.Length == 0) return null;
        if (AssetKeys.Problem(key) is { } problem) throw new DefinitionException($"\"{key}\" is not a usable key: {problem}");
        return new AssetReference(key);
    }
}
