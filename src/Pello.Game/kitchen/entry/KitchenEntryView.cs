/*
 * Builds the widget trees around the kitchen's start in code and hands their parts to the
 * components that run them. Build creates the active-powerup bar and the choice dialog first,
 * because the start button and the start events need both, then adds the sign and the unlock
 * popup. Dialog supplies the shared frame of a full-screen fade with a panel inside: the
 * controlling component goes on the fade, the content into the panel, and the dialog stays
 * inactive until it is shown. After the build, control passes through the start button, the
 * PowerupUI start events and the button listeners.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen panel's pre-day parts around the start: the powerup choice with its offer and information panel, the
/// play bar's row of active powerups, the powerup sign by the start button and the unlock popup.
/// </summary>
/// <remarks>Main thread, while the kitchen template builds.</remarks>
public static class KitchenEntryView
{
    public const string Art = "art/kitchen/entry/";
    /// <summary>
    /// Shared by the choice and the information panel, so that both address the same game.
    /// </summary>
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    public static void Build(SceneObject root, LevelController level, KitchenStartButton start)
    {
        // Null when the level has no top object; the start event below then skips the refresh.
        var bar = ActiveBar(level);
        var choice = Choice(root, out PowerupUI ui);
        // KitchenStartButton.Go uses one of these two: from day 3 it activates the choice, before
        // that it calls the PowerupUI's StartGame directly. The start events therefore also have
        // to work when the choice was never opened.
        start._PowerupUI = ui;
        start._Powerup = choice;
        // Starting: play begins, the choice closes and the bar shows what was chosen.
        ui.startGameEvents.Add(() => CookingGameStateController.Instance?.StartGame());
        ui.startGameEvents.Add(() => choice.SetActive(false));
        ui.startGameEvents.Add(() =>
        {
            // Activating the top object refreshes the bar through OnEnable only if it was
            // inactive, so the explicit refresh below covers a top object that is already active.
            level._PowerupTop?.SetActive(true);
            bar?.RefreshDisplay();
        });
        LockSign(start.SceneObject);
        UnlockPopup(root);
    }

    /// <summary>
    /// Returns the fade, whose active state shows or hides the whole dialog, and gives the panel
    /// out for content. The panel is the fade's first child, and ItemUnlocked scales exactly that
    /// child.
    /// </summary>
    private static SceneObject Dialog(SceneObject parent, string name, Vector2 size, out SceneObject panel)
    {
        Image fade = SceneArt.FullScreen(parent, name, "art/ui/popup_fade");
        fade.RaycastTarget = true;
        Image box = SceneArt.Picture(fade.SceneObject, "Panel", "art/ui/panel", size);
        box.Type = ImageType.Sliced;
        box.RaycastTarget = true;
        box.SceneObject.AddComponent<ShrinkToFit>();
        panel = box.SceneObject;
        fade.SceneObject.SetActive(false);
        return fade.SceneObject;
    }

    /// <summary>Lays the shown children out in a centred row, each at its own size.</summary>
    private static void Row(SceneObject on, float spacing)
    {
        var row = on.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Width control and forced expansion are both off, so children keep the sizes they were
        // built with and spare room stays at the ends.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.Spacing = spacing;
    }

    private static SceneObject Choice(SceneObject root, out PowerupUI ui)
    {
        SceneObject choice = Dialog(root, "PowerupChoice", new Vector2(1120, 760), out SceneObject panel);
        ui = choice.AddComponent<PowerupUI>();
        ui.mainGame = Game;
        ui.titleText = PopupArt.RibbonTitle(panel, 620);
        Text headline = PopupArt.Body(panel, "Headline", new Vector2(0, 190), new Vector2(900, 110), 44);
        headline.SceneObject.AddComponent<PowerupDescription>();
        ui.contentPanel = Ui.CreateChild(panel, "Powerups").Place(new Vector2(0.5f), new Vector2(0, -30), new Vector2(1000, 300)).SceneObject;
        // Three cards of 240 with gaps of 60 take 840 of the 1000 width; a fourth would need 1140
        // and overrun the panel.
        Row(ui.contentPanel, 60);
        // Passes the method itself, not a finished object: calling it with a parent builds a fresh
        // card there.
        ui.powerupItemTemplate = Entry;
        Button go = SceneArt.PrimaryButton(panel, "Start", "", new Vector2(0.5f, 0f), new Vector2(0, 90));
        go.Caption().FitOneLine(22, 44).Localize("kitchen_craft_start");
        go.SceneObject.AddComponent<ButtonClickSound>();
        ui.startBtn = go;

        // The information and offer dialogs are children of the choice, so hiding the choice at
        // the start takes them off the screen too.
        SceneObject info = Info(choice);
        Button infoButton = HubArt.RoundButton(panel, "Info", Art + "info", new Vector2(1f, 1f), new Vector2(-70, -70), 110f);
        infoButton.OnClick.AddListener(() => info.SetActive(true));
        ui.rvOffer = Offer(choice);
        return choice;
    }

    /// <summary>One powerup of the choice: the card, its icon and name, the count or the plus, the chosen mark, the lock.</summary>
    private static SceneObject Entry(SceneObject parent)
    {
        RectTransform rt = Ui.CreateChild(parent, "Powerup").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(240, 280));
        var entry = rt.SceneObject.AddComponent<PowerupItemUI>();
        // Created before the card so that it lies behind it. At 380 by 380 against 240 by 280, it
        // shows 70 beyond the sides and 50 above and below.
        entry.showOffEffect = SceneArt.Picture(rt.SceneObject, "Glow", Art + "glow", new Vector2(380, 380)).SceneObject;
        entry.showOffEffect.SetActive(false);
        Image card = SceneArt.Picture(rt.SceneObject, "Card", Art + "card", new Vector2(240, 280));
        card.Type = ImageType.Sliced;
        card.RaycastTarget = true;
        // The button sits on the entry's root, while the card, as raycast target, provides the
        // area to press.
        rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonClickSound>();
        entry.iconImage = SceneArt.Picture(rt.SceneObject, "Icon", null, new Vector2(130, 130), new Vector2(0.5f), new Vector2(0, 72));
        entry.iconImage.PreserveAspect = true;
        // Two lines rather than one ever smaller: a long name ("Ingredient Helper", most translations) stays readable.
        entry.nameText = SceneArt.Label(rt.SceneObject, "Name", "", 30, new Vector2(0.5f), new Vector2(0, -32), new Vector2(220, 76),
            SceneArt.TitleFont, Palette.Brown);
        entry.nameText.WordWrap = true;
        PopupArt.Shrink(entry.nameText, 20, 30);
        Image pill = SceneArt.Picture(rt.SceneObject, "Count", "art/ui/counter_pill", new Vector2(110, 62), new Vector2(0.5f), new Vector2(0, -106));
        pill.Type = ImageType.Sliced;
        entry.quantityText = SceneArt.Label(pill.SceneObject, "Value", "", 40, new Vector2(0.5f), new Vector2(0, 2), new Vector2(100, 56),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(20, 40);
        entry.quantityObj = pill.SceneObject;
        // Lies almost exactly over the count pill (-104 against -106), so the two are
        // alternatives. Both are still active here, and the entry holds a reference to each for
        // switching.
        entry.plusIcon = SceneArt.Picture(rt.SceneObject, "Plus", Art + "plus", new Vector2(72, 74), new Vector2(0.5f), new Vector2(0, -104)).SceneObject;
        entry.activeIcon = SceneArt.Picture(rt.SceneObject, "Chosen", "art/ui/checkmark", new Vector2(84, 84), new Vector2(1f, 1f), new Vector2(-20, -20)).SceneObject;
        entry.activeIcon.SetActive(false);
        // Built last and at the card's size, so it covers the icon, name and count. The tag with
        // the level is its child and appears and disappears with it.
        Image locked = SceneArt.Picture(rt.SceneObject, "Locked", Art + "card", new Vector2(240, 280));
        locked.Type = ImageType.Sliced;
        locked.Color = new Color(0.55f, 0.5f, 0.48f, 0.92f);
        SceneArt.Picture(locked.SceneObject, "Lock", KitchenArt.Room + "lock", new Vector2(96, 110), new Vector2(0.5f), new Vector2(0, 40));
        Image tag = SceneArt.Picture(locked.SceneObject, "LevelTag", "art/ui/counter_pill", new Vector2(180, 60), new Vector2(0.5f, 0f), new Vector2(0, 50));
        tag.Type = ImageType.Sliced;
        entry.lockedText = SceneArt.Label(tag.SceneObject, "Level", "", 32, new Vector2(0.5f), new Vector2(0, 2), new Vector2(170, 52),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(16, 32);
        entry.lockedObj = locked.SceneObject;
        locked.SceneObject.SetActive(false);
        // Handed back inactive, so whoever calls this has to activate the card once it is filled.
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    private static PowerupRVOffer Offer(SceneObject choice)
    {
        SceneObject fade = Dialog(choice, "Offer", new Vector2(760, 600), out SceneObject panel);
        // Placed on the fade rather than the panel, so the component's own object is the whole
        // dialog.
        var offer = fade.AddComponent<PowerupRVOffer>();
        PopupArt.RibbonTitle(panel, 520).Localize("powerup_get_more_title");
        offer.powerupIcon = SceneArt.Picture(panel, "Icon", null, new Vector2(170, 170), new Vector2(0.5f), new Vector2(0, 90));
        offer.powerupIcon.PreserveAspect = true;
        offer.descText = PopupArt.Body(panel, "Description", new Vector2(0, -60), new Vector2(640, 110), 40);
        Button claim = SceneArt.PrimaryButton(panel, "Claim", "", new Vector2(0.5f, 0f), new Vector2(0, 90));
        claim.SceneObject.AddComponent<ButtonClickSound>();
        offer.claimBoosterBtn = claim;
        offer.ctaText = claim.Caption();
        offer.ctaText.RichText = true;
        PopupArt.CloseCross(panel).OnClick.AddListener(offer.Close);
        return offer;
    }

    private static SceneObject Info(SceneObject choice)
    {
        SceneObject fade = Dialog(choice, "PowerupInfo", new Vector2(1160, 800), out SceneObject panel);
        var info = fade.AddComponent<PowerupInfoUIController>();
        info.mainGame = Game;
        PopupArt.RibbonTitle(panel, 620).Localize("powerup_info_title");
        for (int i = 0; i < 3; i++)
        {
            // Rows are 190 apart and 170 high, which leaves a gap of 20: their centres lie at 150,
            // -40 and -230. The last one ends at -315, inside the panel's lower edge at -400.
            Image row = SceneArt.Picture(panel, "Row" + i, "art/kitchen/shop/row", new Vector2(1000, 170), new Vector2(0.5f), new Vector2(0, 150 - i * 190));
            row.Type = ImageType.Sliced;
            var view = row.SceneObject.AddComponent<PowerupInfoUI>();
            view._Icon = SceneArt.Picture(row.SceneObject, "Icon", null, new Vector2(130, 130), new Vector2(0f, 0.5f), new Vector2(100, 0));
            view._Icon.PreserveAspect = true;
            view._Title = SceneArt.Label(row.SceneObject, "Title", "", 42, new Vector2(0.5f), new Vector2(60, 42), new Vector2(720, 56),
                SceneArt.TitleFont, Palette.Brown, TextAnchor.MiddleLeft).FitOneLine(22, 42);
            view._Description = SceneArt.Label(row.SceneObject, "Description", "", 32, new Vector2(0.5f), new Vector2(60, -24), new Vector2(720, 90),
                SceneArt.BodyFont, null, TextAnchor.MiddleLeft);
            view._Description.WordWrap = true;
            PopupArt.Shrink(view._Description, 20, 32);
            // Sits over the icon at the row's left end. The level tag hangs below as its child, so
            // switching _LockedObj handles both.
            Image locked = SceneArt.Picture(row.SceneObject, "Locked", KitchenArt.Room + "lock", new Vector2(70, 80), new Vector2(0f, 0.5f), new Vector2(100, 10));
            Image tag = SceneArt.Picture(locked.SceneObject, "LevelTag", "art/ui/counter_pill", new Vector2(150, 50), new Vector2(0.5f, 0f), new Vector2(0, -34));
            tag.Type = ImageType.Sliced;
            view._LockText = SceneArt.Label(tag.SceneObject, "Level", "", 28, new Vector2(0.5f), new Vector2(0, 2), new Vector2(140, 44),
                SceneArt.TitleFont, Palette.Brown).FitOneLine(14, 28);
            view._LockedObj = locked.SceneObject;
            // List order is the order on screen, top to bottom.
            info.powerupInfoUIs.Add(view);
        }
        PopupArt.CloseCross(panel).OnClick.AddListener(info.Close);
        return fade;
    }

    private static KitchenPopupDisplay? ActiveBar(LevelController level)
    {
        if (level._PowerupTop is not { } top) return null;
        var display = top.AddComponent<KitchenPopupDisplay>();
        Image bar = SceneArt.Picture(top, "Bar", "art/ui/counter_pill", new Vector2(KitchenPopupDisplay.MinWidth, 96), new Vector2(0f, 0.5f));
        bar.Type = ImageType.Sliced;
        RectTransform barRect = bar.GetComponent<RectTransform>()!;
        // With the pivot on the left edge, a wider bar grows to the right and its left end stays
        // in place.
        barRect.Pivot = new Vector2(0f, 0.5f);
        // Icons of 80 with gaps of 12 stay within the 100 per icon that KitchenPopupDisplay
        // allows: three need 264 of 300. One or two icons get the minimum width of 215.
        Row(bar.SceneObject, 12);
        display.barRect = barRect;
        var icons = new List<Image>();
        // KitchenPopupDisplay picks an icon by the powerup's numeric value, so this sequence has
        // to run in value order from 0 without gaps; otherwise a powerup would appear in another
        // one's place.
        foreach (var type in PowerupDefinition.GetKitchenCraftPowerupTypes())
        {
            Image icon = SceneArt.Picture(bar.SceneObject, "Icon_" + type, null, new Vector2(80, 80));
            icon.PreserveAspect = true;
            icon.SceneObject.SetActive(false);
            icons.Add(icon);
        }
        display.powerupIcons = [.. icons];
        return display;
    }

    private static void LockSign(SceneObject startButton)
    {
        Image sign = SceneArt.Picture(startButton, "PowerupSign", Art + "sign", new Vector2(120, 100), new Vector2(0.5f, 1f), new Vector2(0, 50));
        // KitchenLockSign hides the sign before day 3, the same limit from which
        // KitchenStartButton.Go opens the choice. Change the two together.
        sign.SceneObject.AddComponent<KitchenLockSign>();
    }

    private static void UnlockPopup(SceneObject root)
    {
        SceneObject fade = Dialog(root, "ItemUnlocked", new Vector2(820, 760), out SceneObject panel);
        // ItemUnlocked switches its own object on and off, so it has to sit on the fade for the
        // backdrop to go with the panel.
        var popup = fade.AddComponent<ItemUnlocked>();
        Image ribbon = SceneArt.Picture(panel, "Ribbon", "art/ui/ribbon", new Vector2(640, 140), new Vector2(0.5f, 1f), new Vector2(0, 20));
        ribbon.Type = ImageType.Sliced;
        popup._Title = SceneArt.Label(ribbon.SceneObject, "Title", "", 50, new Vector2(0.5f), new Vector2(0, 12), new Vector2(540, 84),
            SceneArt.TitleFont, Color.White).FitOneLine(26, 50);
        popup._Title.MaterialPreset = "maroon";
        // Kept beside the icon slot, not inside it, because ItemUnlocked destroys the slot's
        // children whenever it draws an entry.
        SceneArt.Picture(panel, "Rays", Art + "glow", new Vector2(420, 420), new Vector2(0.5f), new Vector2(0, 120));
        popup._Icon = Ui.CreateChild(panel, "Icon").Place(new Vector2(0.5f), new Vector2(0, 120), new Vector2(260, 260)).SceneObject;
        popup._ItemTitle = SceneArt.Label(panel, "ItemTitle", "", 46, new Vector2(0.5f), new Vector2(0, -60), new Vector2(700, 64),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(24, 46);
        popup._Description = PopupArt.Body(panel, "Description", new Vector2(0, -150), new Vector2(700, 110), 36);
        Button next = SceneArt.PrimaryButton(panel, "Next", "", new Vector2(0.5f, 0f), new Vector2(0, 80));
        popup._Button = next;
        popup._ButtonText = next.Caption().FitOneLine(22, 44);
        popup._CustomerObj = CustomerFigure;
        // Has to come after _Button is assigned: with a null button Wire does nothing, without an
        // error, and the popup could not be advanced or closed.
        popup.Wire();
    }

    /// <summary>A customer kind's figure for the unlock popup: a body with its face, fitted to the icon slot.</summary>
    private static SceneObject CustomerFigure(SceneObject slot)
    {
        RectTransform figure = Ui.CreateChild(slot, "Customer").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 420));
        // Scales 300 by 420 down to 186 by about 260, which matches the height of the 260 slot.
        figure.SceneObject.Transform.LocalScale = new Vector2(0.62f);
        Image body = SceneArt.Picture(figure.SceneObject, "Body", null, new Vector2(300, 420));
        // Has to remain the body's first child, since ItemUnlocked finds it by position. The size
        // is provisional: the customer's own face size and offset replace it when the entry is
        // drawn.
        SceneArt.Picture(body.SceneObject, "Face", null, new Vector2(180, 110));
        return figure.SceneObject;
    }
}
