using Pello.Platform.Skeletal;
using System.Numerics;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello.Game.Tests.World;

/// <summary>A toolkit host with a current profile and small hand-made world content: sets, spots and backgrounds.</summary>
internal sealed class WorldRig : IDisposable
{
    public WorldRig(float width = 1920, float height = 1080)
    {
        Toolkit = new ToolkitHost(width, height);
        Profile = Toolkit.Scope.NewCurrentProfile();
    }

    public ToolkitHost Toolkit { get; }

    public PlayerProfile Profile { get; }

    public static AssetStore ShippedAssets() => new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false).AddRigs();

    /// <summary>A set "set_{n}" whose variations are (guid, price, type); the first is the default.</summary>
    public static DecorationItem Set(string id, params (string Guid, int Price, Enums.ItemPurchaseType Type)[] variations)
    {
        var item = new DecorationItem { Id = id, scene = Enums.WorldScene.Garden, setName = id + " set" };
        foreach (var (guid, price, type) in variations)
            item.variations.Add(new DecorationItem.VariationInfo { guid = guid, price = price, purchaseType = type, variationName = guid + " name" });
        return item;
    }

    /// <summary>A garden background of the given spots (one per set, options = the set's variations) under a
    /// controller named "GardenDecorations".</summary>
    public DecorationController Background(params DecorationItem[] sets)
    {
        var layout = new BackgroundLayout
        {
            Scene = Enums.WorldScene.Garden, Sprite = "art/world/garden/background", Size = new Vector2(28.8f, 16.2f),
            Controller = "GardenDecorations", StartWaypoint = "wp",
        };
        foreach (var set in sets)
            layout.Spots.Add(new BackgroundLayout.Spot("spot_" + set.Id, set.Id, Vector2.Zero, Vector2.One, -1f, Vector2.Zero,
                Enums.DecorationAppearEffect.None, set.variations.Select(v => new BackgroundLayout.Option(v.guid, "art/x")).ToList()));
        layout.Waypoints.Add(new BackgroundLayout.Node("wp", Vector2.Zero, Waypoint.DirectionToFace.None, new List<string>()));
        var root = WorldBackgroundBuilder.Build(layout, sets, null, Toolkit.Scene);
        return root.GetComponentInChildren<DecorationController>(true)!;
    }

    public static string Shown(Decoration spot) =>
        string.Join(",", spot.options.Where(o => o.SceneObject.ActiveSelf).Select(o => o.guid));

    public void SetCurrency(Enums.Currency currency, int amount) => Profile._PlayerEconomy[currency] = amount;

    public void Dispose() => Toolkit.Dispose();
}
