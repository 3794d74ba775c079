using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's world, drawn by the map camera under the interface: the background slot, the walking character, and
/// the world-scene catalogue with its star unlocker. It shows and hides with the map.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public sealed record WorldView(SceneObject Root, WorldBackgroundSlot Slot)
{
    // About 2 world units tall, drawn over the buildings and spots.
    public const float CharacterUnitScale = 0.0048f;
    public const int CharacterOrder = 400;

    public static WorldView Build(Scene scene, MapController map)
    {
        SceneObject root = scene.CreateObject("World");
        root.SetActive(false);
        map._World = root;
        var slot = root.AddComponent<WorldBackgroundSlot>();

        // Walks the shown background's waypoints; stays off until the first login or onboarding wakes it.
        PelloDecorationManager walker = WalkerFigure.Create(scene, root, unitScale: CharacterUnitScale);
        walker.sortingBase = CharacterOrder;

        var catalogue = scene.CreateObject("DecorationSceneManager").AddComponent<DecorationSceneManager>();
        scene.CreateObject("DecorationSceneUnlocker").AddComponent<DecorationSceneUnlocker>().Catalogue = catalogue;
        var collections = scene.CreateObject("CollectionsManager").AddComponent<Pello.Collections.CollectionsManager>();
        if (HubAssets.Store is { } store) collections.LoadDefinitions(store);
        return new WorldView(root, slot);
    }
}
