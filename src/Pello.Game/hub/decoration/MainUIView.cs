using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub's main heads-up display under the main interface group: the balances along the top, settings in the
/// corner, the gift icon on the left and the bottom bar with the big play button.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class MainUIView
{
    /// <summary>Builds the main group and its HUD root (the one with the canvas group); returns both.</summary>
    public static (SceneObject MainGroup, SceneObject Safe) Build(SceneObject canvas)
    {
        SceneObject mainGroup = Ui.CreateChild(canvas, "MainGroup").Stretch().SceneObject;
        SceneObject safe = Ui.CreateChild(mainGroup, "MainUI").Stretch().SceneObject;
        safe.AddComponent<CanvasGroup>();

        HubArt.Counter(safe, "SilverNotes", "art/hub/icons/silver_note", Enums.Currency.SILVER_NOTES, new Vector2(0f, 1f), new Vector2(210, -84));
        HubArt.Counter(safe, "GoldNotes", "art/hub/icons/gold_note", Enums.Currency.GOLD_NOTES, new Vector2(0f, 1f), new Vector2(540, -84));
        HubArt.Counter(safe, "Clovers", "art/hub/icons/clover", Enums.Currency.CLOVER, new Vector2(0f, 1f), new Vector2(870, -84));
        HubArt.RoundButton(safe, "Settings", "art/hub/icons/settings", new Vector2(1f, 1f), new Vector2(-100, -90), 130f)
            .OnClick.AddListener(() => ReferenceHolder.Instance?.OpenSettings());

        SceneObject offersGroup = Ui.CreateChild(safe, "SpecialOffers").Stretch().SceneObject;
        Button gift = HubArt.RoundButton(offersGroup, "PelloGift", "art/hub/icons/gift", new Vector2(0f, 0.5f), new Vector2(110, 80), 150f);
        gift.SceneObject.AddComponent<IconAttention>();
        var offers = offersGroup.AddComponent<PP.SpecialOffersController>();
        offers._PelloGifts = gift.SceneObject.AddComponent<UIPelloGift>();

        SceneObject songInfo = SongInfoView.Build(safe);

        SceneObject bar = BottomBar(safe);
        var core = safe.AddComponent<CoreButtonController>();
        core.navigationButton = bar;
        core.songInfoButton = songInfo;
        core.specialOffersButton = offersGroup;
        return (mainGroup, safe);
    }

    private static SceneObject BottomBar(SceneObject safe)
    {
        Image bar = SceneArt.Picture(safe, "BottomBar", "art/ui/panel", new Vector2(1240, 170), new Vector2(0.5f, 0f), new Vector2(0, 140));
        bar.Type = ImageType.Sliced;
        SceneObject row = bar.SceneObject;
        // Side by side, each caption keeps to its own slot (a longer one shrinks) so neighbours never run together.
        const float slot = 210f;
        HubArt.CaptionedButton(row, "Shop", "art/hub/icons/shop", "hub_shop", new Vector2(0.5f), new Vector2(-490, 20), captionWidth: slot)
            .OnClick.AddListener(() => OpenBuilding(Enums.MapLocations.Shop));
        HubArt.CaptionedButton(row, "Closet", "art/hub/icons/closet", "hub_closet", new Vector2(0.5f), new Vector2(-260, 20), captionWidth: slot)
            .OnClick.AddListener(() => OpenBuilding(Enums.MapLocations.Closet));
        HubArt.CaptionedButton(row, "Play", "art/hub/icons/play", "hub_play", new Vector2(0.5f), new Vector2(0, 60), 220f,
            HubArt.BigRoundButtonSprite, slot).OnClick.AddListener(OpenGameSelector);
        HubArt.CaptionedButton(row, "Music", "art/hub/icons/music", "hub_music", new Vector2(0.5f), new Vector2(260, 20), captionWidth: slot)
            .OnClick.AddListener(() => OpenBuilding(Enums.MapLocations.Studio));
        Button decorate = HubArt.CaptionedButton(row, "Decorate", "art/hub/icons/decorate", "hub_decorate", new Vector2(0.5f), new Vector2(490, 20), captionWidth: slot);
        decorate.OnClick.AddListener(() => OpenBuilding(Enums.MapLocations.Decorate));
        DecorationButton.Attach(decorate.SceneObject);
        // The buttons pop in one after another whenever the bar shows.
        var pop = row.AddComponent<NavigationManager>();
        foreach (SceneObject child in row.Children)
            if (child.GetComponent<RectTransform>() is { } rect) pop.navigationElements.Add(rect);
        return row;
    }

    // The bar's buttons are the buildings' shortcuts: the same locks, messages and screens as tapping them on the map.
    private static void OpenBuilding(Enums.MapLocations place)
    {
        if (MapController.Instance?.Building(place) is { } building) building.Press();
        else PPLogger.Warning("[MainUI] No " + place + " building on the shown map");
    }

    // The selector opens on the category the player chose last.
    private static void OpenGameSelector()
    {
        if (ReferenceHolder.Instance is { } registry) registry.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, true, null).Forget(registry);
    }
}
