using System.Numerics;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's world, drawn by the map camera under the interface: the background slot, the walking character, and
/// the world-scene catalogue with its star unlocker. It shows and hides with the map.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public sealed record WorldView(SceneObject Root, WorldBackgroundSlot Slot)
{
    public static readonly Vector2 CharacterSize = new(2.2f, 2.2f);

    public static WorldView Build(Scene scene, MapController map)
    {
        SceneObject root = scene.CreateObject("World");
        root.SetActive(false);
        map._World = root;
        var slot = root.AddComponent<WorldBackgroundSlot>();

        SceneObject walker = new("PelloDecorationManager");
        walker.SetParent(root, false);
        var manager = walker.AddComponent<PelloDecorationManager>();
        SceneObject pello = new("Pello");
        pello.SetParent(walker, false);
        var sprite = pello.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = "art/characters/pello_placeholder";
        sprite.Size = CharacterSize;
        sprite.SortingOrder = 400;
        manager.character = pello;
        walker.SetActive(false);

        var catalogue = scene.CreateObject("DecorationSceneManager").AddComponent<DecorationSceneManager>();
        scene.CreateObject("DecorationSceneUnlocker").AddComponent<DecorationSceneUnlocker>().Catalogue = catalogue;
        return new WorldView(root, slot);
    }
}
