using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Builds a world-scene background from its layout and decoration catalogue: the picture (the camera's boundary), the
/// map's buildings, the decoration spots under the scene's decoration controller (which restores the saved choices
/// as it wakes), and the waypoint graph. Content faults (a spot selling an unknown set, an option the set does not
/// list) are logged and the spot still shows its default.
/// </summary>
/// <remarks>Main thread. The root is returned active unless asked otherwise.</remarks>
public static class WorldBackgroundBuilder
{
    private const int BuildingOrder = 100;
    private const float GiftboxScale = 0.0045f;

    /// <summary>The box's drawing in world units: about 300 × 320 rig units.</summary>
    private static readonly Vector2 GiftboxSize = new Vector2(300f, 320f) * GiftboxScale;

    /// <summary>Loads the theme's layout and sets through the store and builds it; null when the layout is unusable.</summary>
    public static SceneObject? Create(AssetStore store, Enums.WorldScene scene, SceneObject? parent, Scene? into = null, bool activate = true)
    {
        var layout = BackgroundLayout.Load(store, WorldBackgrounds.BackgroundOf(scene), out _);
        if (layout is null) return null;
        var items = WorldDefinitions.LoadDecorations(store, layout.Scene).Items;
        return Build(layout, items, parent, into, activate, store);
    }

    /// <param name="store">Where the gift box's rig loads from; by default the game's store (none: the box draws nothing).</param>
    public static SceneObject Build(BackgroundLayout layout, IReadOnlyList<DecorationItem> items, SceneObject? parent, Scene? into = null,
        bool activate = true, AssetStore? store = null)
    {
        var root = new SceneObject("Background_" + layout.Scene);
        root.SetActive(false);
        if (parent is not null) root.SetParent(parent, false);
        else (into ?? Engine.Current?.Scenes.ActiveScene ?? throw new InvalidOperationException("no scene to build into")).Add(root);

        var template = root.AddComponent<DecorationTemplate>();
        var picture = Child(root, "Picture", Vector2.Zero);
        var boundary = Sprite(picture, layout.Sprite, layout.Size, 0);
        picture.AddComponent<Boundary>();
        template._Boundary = boundary;

        var buildings = Child(root, "Buildings", Vector2.Zero);
        foreach (var b in layout.Buildings)
            Sprite(Child(buildings, b.Name, b.Position), b.Sprite, b.Size, DepthOrder(b.Position, b.Size));

        var controller = Child(root, layout.Controller, Vector2.Zero);
        foreach (var spot in layout.Spots) BuildSpot(controller, spot, items.FirstOrDefault(i => i.Id == spot.Item), layout.Scene);
        controller.AddComponent<DecorationController>();

        template._StartingWaypoint = BuildWaypoints(Child(root, "Waypoints", Vector2.Zero), layout);
        template.OverviewY = layout.OverviewY;
        if (layout.Giftbox is { } box) template._Giftbox = BuildGiftbox(root, box, store ?? ServiceRoot.Current.Assets);
        WorldDayNightBuilder.Build(root, layout);
        if (activate) root.SetActive(true);
        return root;
    }

    // Lower on screen is nearer, so it draws later.
    private static int DepthOrder(Vector2 position, Vector2 size) => BuildingOrder + (int)MathF.Round(-(position.Y - size.Y / 2f) * 10f);

    private static void BuildSpot(SceneObject parent, BackgroundLayout.Spot spot, DecorationItem? item, Enums.WorldScene scene)
    {
        var obj = Child(parent, "Spot_" + spot.Id, spot.Position);
        obj.AddComponent<PersistentObject>().guid = spot.Id;
        var decoration = obj.AddComponent<Decoration>();
        decoration.decorationItem = item;
        decoration.zoom = spot.Zoom;
        decoration.orthoSizeScreenshot = spot.ScreenshotSize;
        decoration.offset = new Vector3(spot.Offset, 0f);
        decoration.appearEffect = spot.AppearEffect;
        if (item is null) PPLogger.Error($"[Background] {scene}: spot \"{spot.Id}\" sells the unknown set \"{spot.Item}\"");

        var options = new List<DecorationGuid>();
        for (int i = 0; i < spot.Options.Count; i++)
        {
            var o = spot.Options[i];
            if (item is not null && (item.variations.Count <= i || item.variations[i].guid != o.Guid))
                PPLogger.Error($"[Background] {scene}: option {i} \"{o.Guid}\" of spot \"{spot.Id}\" is not variation {i} of \"{item.Id}\"");
            var option = Child(obj, "Option_" + o.Guid, Vector2.Zero);
            Sprite(option, o.Sprite, spot.Size, DepthOrder(spot.Position, spot.Size));
            options.Add(option.AddComponent<DecorationGuid>());
            options[^1].guid = o.Guid;
            option.SetActive(i == 0);
        }
        decoration.options = options.ToArray();
    }

    // The box's feet stand on the point; it is tapped anywhere on its drawing.
    private static SceneObject BuildGiftbox(SceneObject root, Vector2 position, AssetStore? store)
    {
        var obj = Child(root, "Giftbox", position);
        obj.SetActive(false);
        var rig = obj.AddComponent<Pello.Platform.Skeletal.WorldRig>();
        rig.UnitScale = GiftboxScale;
        rig.SortingOrder = DepthOrder(position + new Vector2(0f, GiftboxSize.Y / 2f), GiftboxSize);
        if (store is not null) rig.Load(store, DecorationGiftbox.RigKey);
        var area = obj.AddComponent<ClickArea>();
        area.Size = GiftboxSize;
        area.Offset = new Vector2(0f, GiftboxSize.Y / 2f);
        var box = obj.AddComponent<DecorationGiftbox>();
        box.skeletonAnimation = rig;
        box.rewardButton = obj.AddComponent<AdRewardButton>();
        return obj;
    }

    private static Waypoint? BuildWaypoints(SceneObject parent, BackgroundLayout layout)
    {
        var nodes = new Dictionary<string, Waypoint>(StringComparer.Ordinal);
        foreach (var n in layout.Waypoints)
        {
            var waypoint = Child(parent, n.Name, n.Position).AddComponent<Waypoint>();
            waypoint.direction = n.Direction;
            nodes[n.Name] = waypoint;
        }
        foreach (var n in layout.Waypoints)
            foreach (string next in n.Neighbours)
                if (nodes.TryGetValue(next, out var other)) Waypoint.Link(nodes[n.Name], other);
        return nodes.GetValueOrDefault(layout.StartWaypoint);
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, false);
        obj.Transform.LocalPosition2D = position;
        return obj;
    }

    /// <summary>A sprite renderer; a null key draws a solid rectangle.</summary>
    internal static SpriteRenderer Sprite(SceneObject obj, string? key, Vector2 size, int order)
    {
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = key;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }
}
