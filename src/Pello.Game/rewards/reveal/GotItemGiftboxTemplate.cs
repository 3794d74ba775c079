using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The gift box reveal's template ("popups/giftbox"): the box rig in the middle, its title on a ribbon, the
/// tiles below it, the counters along the top and the collect button.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class GotItemGiftboxTemplate
{
    public const string Key = "popups/giftbox";
    public const string Rig = "rigs/giftbox";

    public static SceneObject Build()
    {
        var root = new SceneObject("GotItemGiftbox");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        root.AddComponent<UIActivator>();
        root.AddComponent<CanvasGroup>();
        SceneArt.FullScreen(root, "Blocker", null, Pello.Platform.Rendering.Color.White.WithAlpha(0f)).RaycastTarget = true;
        var screen = root.AddComponent<GotItemGiftbox>();

        Image bigGlow = SceneArt.Picture(root, "BigGlow", "art/rigs/giftbox/glow/glow", new Vector2(900, 900), new Vector2(0.5f), new Vector2(0, 110));
        screen._BigGlow = bigGlow.SceneObject;
        SceneObject box = Ui.CreateChild(root, "Giftbox", new Vector2(400, 400)).Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(400, 400)).SceneObject;
        var rig = box.AddComponent<InterfaceRig>();
        rig.UnitScale = 1.3f;
        rig.UnscaledTime = true;
        if (HubAssets.Store is { } store) rig.Load(store, Rig);
        screen._Front = rig;
        screen._Giftbox = box;
        screen._Glow = SceneArt.Picture(root, "Glow", "art/rigs/giftbox/glow/glow", new Vector2(520, 520), new Vector2(0.5f), new Vector2(0, 160)).SceneObject;
        screen._Sparkles = SceneArt.Picture(root, "Sparkles", "art/rewards/sparkles", new Vector2(760, 420), new Vector2(0.5f), new Vector2(0, 200)).SceneObject;

        Text title = PopupArt.RibbonTitle(root, 760);
        title.SceneObject.Parent!.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(760, 150));
        screen._Title = title;
        Image tag = SceneArt.Picture(root, "Tag", "art/ui/panel", new Vector2(900, 200), new Vector2(0.5f), new Vector2(0, -250));
        tag.Type = ImageType.Sliced;
        screen._Tag = tag.SceneObject;
        screen._ItemTitle = SceneArt.Label(tag.SceneObject, "ItemTitle", "", 50, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(840, 70), SceneArt.TitleFont, SceneArt.Brown);
        screen._ItemDescription = PopupArt.Body(tag.SceneObject, "ItemDescription", new Vector2(0, -30), new Vector2(840, 80), 36);

        screen._Icon = Ui.CreateChild(root, "Items").Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(10, 10)).SceneObject;
        screen._ItemTemplate = Tile;
        screen._Currencies = new UIAttractor?[7];
        SceneObject bar = Ui.CreateChild(root, "Counters").Stretch().SceneObject;
        bar.SetActive(false);
        screen._Currencies[(int)Enums.Currency.GOLD_NOTES] = RewardCounterView.Build(bar, Enums.Currency.GOLD_NOTES, new Vector2(0f, 1f), new Vector2(220, -80));
        screen._Currencies[(int)Enums.Currency.CLOVER] = RewardCounterView.Build(bar, Enums.Currency.CLOVER, new Vector2(0f, 1f), new Vector2(540, -80));
        screen._Currencies[(int)Enums.Currency.PENCIL] = RewardCounterView.Build(bar, Enums.Currency.PENCIL, new Vector2(1f, 1f), new Vector2(-860, -80));
        screen._Currencies[(int)Enums.Currency.PAINTBRUSH] = RewardCounterView.Build(bar, Enums.Currency.PAINTBRUSH, new Vector2(1f, 1f), new Vector2(-540, -80));
        screen._Currencies[(int)Enums.Currency.TICKETS] = RewardCounterView.Build(bar, Enums.Currency.TICKETS, new Vector2(1f, 1f), new Vector2(-220, -80));

        Button collect = SceneArt.PrimaryButton(root, "Collect", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        collect.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.Localize("generic_collect");
        collect.OnClick.AddListener(screen.Collect);
        screen._CollectBtn = collect;
        Button keep = SceneArt.PrimaryButton(root, "KeepPlaying", "", new Vector2(0.5f, 0f), new Vector2(-220, 110));
        keep.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.Localize("generic_keep_playing");
        keep.OnClick.AddListener(screen.Close);
        screen._KeepPlaying = keep;
        return root;
    }

    // One tile: a round paper backing with the icon and the amount below it.
    private static (SceneObject Tile, Image Icon, Text Quantity) Tile(SceneObject parent)
    {
        Image backing = SceneArt.Picture(parent, "Item", "art/ui/button_round", new Vector2(170, 170));
        backing.SceneObject.SetActive(true);
        Image icon = SceneArt.Picture(backing.SceneObject, "Icon", null, new Vector2(120, 120));
        icon.PreserveAspect = true;
        Text quantity = SceneArt.Label(backing.SceneObject, "Quantity", "", 50, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(200, 64),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        quantity.MaterialPreset = "maroon";
        return (backing.SceneObject, icon, quantity);
    }
}
