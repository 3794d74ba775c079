using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The gift box reveal's template ("popups/giftbox"): the counters in a row along the top, the title ribbon
/// under them, the box rig with its tiles and tag below, and the collect button.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class GotItemGiftboxTemplate
{
    public const string Key = "popups/giftbox";
    public const string Rig = "rigs/giftbox";

    // Canvas units: the counter row from the top edge, the ribbon under it, the buttons' centre above the bottom edge,
    // and the room left between ribbon and buttons for the box, its tiles and its tag (designed at StageSize).
    private const float CountersTop = 18, RibbonTop = 126, ButtonY = 100;
    private const float StageTop = RibbonTop + 150 + 10, StageBottom = ButtonY + 55 + 10;
    private static readonly Vector2 StageSize = new(1000, 650);

    private static readonly Enums.Currency[] CounterOrder =
        [Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Currency.PENCIL, Enums.Currency.PAINTBRUSH, Enums.Currency.TICKETS];

    public static SceneObject Build()
    {
        var root = new SceneObject("GotItemGiftbox");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        root.AddComponent<UIActivator>();
        root.AddComponent<CanvasGroup>();
        SceneArt.FullScreen(root, "Blocker", null, Pello.Platform.Rendering.Color.White.WithAlpha(0f)).RaycastTarget = true;
        var screen = root.AddComponent<GotItemGiftbox>();

        // The box, its glows, the tiles and the tag keep their design spacing and shrink together on short windows,
        // between the title ribbon and the buttons.
        SceneObject room = Ui.CreateChild(root, "Stage").Stretch(0, StageBottom, 0, StageTop).SceneObject;
        RectTransform stageRect = Ui.CreateChild(room, "Content").Place(new Vector2(0.5f), Vector2.Zero, StageSize);
        stageRect.SceneObject.AddComponent<ShrinkToFit>();
        SceneObject stage = stageRect.SceneObject;

        Image bigGlow = SceneArt.Picture(stage, "BigGlow", "art/rigs/giftbox/glow/glow", new Vector2(900, 900), new Vector2(0.5f), new Vector2(0, 135));
        screen._BigGlow = bigGlow.SceneObject;
        SceneObject box = Ui.CreateChild(stage, "Giftbox", new Vector2(400, 400)).Place(new Vector2(0.5f), new Vector2(0, 65), new Vector2(400, 400)).SceneObject;
        var rig = box.AddComponent<InterfaceRig>();
        rig.UnitScale = 1.3f;
        rig.UnscaledTime = true;
        if (HubAssets.Store is { } store) rig.Load(store, Rig);
        screen._Front = rig;
        screen._Giftbox = box;
        screen._Glow = SceneArt.Picture(stage, "Glow", "art/rigs/giftbox/glow/glow", new Vector2(520, 520), new Vector2(0.5f), new Vector2(0, 185)).SceneObject;
        screen._Sparkles = SceneArt.Picture(stage, "Sparkles", "art/rewards/sparkles", new Vector2(760, 420), new Vector2(0.5f), new Vector2(0, 225)).SceneObject;

        Image tag = SceneArt.Picture(stage, "Tag", "art/ui/panel", new Vector2(900, 200), new Vector2(0.5f), new Vector2(0, -225));
        tag.Type = ImageType.Sliced;
        screen._Tag = tag.SceneObject;
        screen._ItemTitle = SceneArt.Label(tag.SceneObject, "ItemTitle", "", 50, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(840, 70), SceneArt.TitleFont, SceneArt.Brown);
        screen._ItemDescription = PopupArt.Body(tag.SceneObject, "ItemDescription", new Vector2(0, -30), new Vector2(840, 80), 36);

        screen._Icon = Ui.CreateChild(stage, "Items").Place(new Vector2(0.5f), new Vector2(0, 65), new Vector2(10, 10)).SceneObject;
        screen._ItemTemplate = Tile;

        // The title sits on its ribbon under the counters; both stay on top of the box.
        Text title = PopupArt.RibbonTitle(root, 760);
        title.SceneObject.Parent!.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -RibbonTop - 75), new Vector2(760, 150));
        screen._Title = title;

        // The counters of the prize's currencies in one centred row along the top; the row skips the hidden ones.
        RectTransform bar = Ui.CreateChild(root, "Counters");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0, 96);
        bar.AnchoredPosition = new Vector2(0, -CountersTop);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        bar.SceneObject.SetActive(false);
        screen._Currencies = new UIAttractor?[7];
        foreach (Enums.Currency currency in CounterOrder)
        {
            UIAttractor counter = RewardCounterView.Build(bar.SceneObject, currency, new Vector2(0.5f), Vector2.Zero);
            screen._Currencies[(int)currency] = counter;
            // Pencils and paintbrushes are new to a player when a gift brings them: a tap on their counter says what they are for.
            if (currency is Enums.Currency.PENCIL or Enums.Currency.PAINTBRUSH)
            {
                if (counter.GetComponent<Image>() is { } pill) pill.RaycastTarget = true;
                counter.SceneObject.AddComponent<Button>();
                counter.SceneObject.AddComponent<CurrencyTooltip>()._Type = currency;
            }
        }

        Button collect = SceneArt.PrimaryButton(root, "Collect", "", new Vector2(0.5f, 0f), new Vector2(0, ButtonY));
        collect.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.Localize("generic_collect");
        collect.OnClick.AddListener(screen.Collect);
        screen._CollectBtn = collect;
        Button keep = SceneArt.PrimaryButton(root, "KeepPlaying", "", new Vector2(0.5f, 0f), new Vector2(-220, ButtonY));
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
