/*
 * Builds the day's screens once and wires them to the LevelController, which receives the objects
 * and texts it needs through its fields. BuildCustomers has to run first, because Build takes the
 * manager it returns and reads its container and kinds. Build then adds the play bar, the pre-day
 * panel, the two dialogs and the result screen, and passes the start button on to
 * KitchenEntryView. The dialogs and the result screen are created hidden, and their buttons call
 * back into the level or the result controller.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The day's parts of the kitchen panel: the customers' place at the counter, the pre-day panel with the roster and the
/// start, the play bar (customers left, waste, pause), the pause menu, the first-day panel and the result screen.
/// </summary>
/// <remarks>Main thread, while the kitchen template builds.</remarks>
public static class KitchenDayView
{
    private const string Art = CustomerView.Art;
    /// <summary>
    /// Customers are laid out at twice the room's size and shown at half, so the place at -744
    /// appears at -372. The width given to the manager is divided by it: 1920 becomes 3840, and the
    /// off-screen point at 2070 lies 1035 room units from the centre, past the half width of 960.
    /// </summary>
    private const float Scale = 0.5f;

    /// <summary>The day's customer manager and the customers' place in the room.</summary>
    public static CustomerManager BuildCustomers(SceneObject root, SceneObject room, LevelController level)
    {
        // They stand behind the counter, on the band of wall under the shelf; in front of the room, so their bubbles show.
        RectTransform container = Ui.CreateChild(room, "Customers").Place(new Vector2(0.5f), new Vector2(0, -150), new Vector2(1920, 10));
        container.SceneObject.Transform.LocalScale = new Vector2(Scale);
        var manager = root.AddComponent<CustomerManager>();
        // The spread makes a new array, so the roster's later sort does not reorder the catalogue.
        manager.customerData = [.. CustomerCatalogue.Current.Kinds];
        manager.customerContainer = container;
        // Passed as a method, not a finished object, so each served item can get a check mark of
        // its own.
        manager.checkmarkInOrder = CustomerView.Checkmark;
        // Off-screen walking points past the widest window the room is shown in, in the container's units.
        manager.canvasWidth = 1920f / Scale;
        level.customerManager = manager;
        return manager;
    }

    public static void Build(SceneObject root, LevelController level, CustomerManager manager)
    {
        int day = LevelController.Day;
        // Moves the customers behind nothing built in the room so far. The pre-day panel is added
        // to the same room afterwards and so comes after them in the order.
        manager.customerContainer?.SceneObject.SetAsLastSibling();
        PlayBar(root, level);
        // Has to come before KitchenEntryView.Build, which needs the start button this returns.
        KitchenStartButton start = PreDay(root, level, manager, day);
        level._PauseMenu = Dialog(root, "PauseMenu", "kitchen_craft_paused", out SceneObject pausePanel);
        Button resume = SceneArt.PrimaryButton(pausePanel, "Resume", "", new Vector2(0.5f), new Vector2(0, 10));
        resume.Caption().Localize("kitchen_craft_resume");
        // Resume and the first-day panel's okay button share UnPause, so both dialogs end through
        // the same call.
        resume.OnClick.AddListener(level.UnPause);
        Button quit = SceneArt.PrimaryButton(pausePanel, "Quit", "", new Vector2(0.5f), new Vector2(0, -130));
        quit.Caption().Localize("kitchen_craft_quit");
        quit.OnClick.AddListener(level.GoBack);

        level._Tutorial = Dialog(root, "FirstDay", "kitchen_craft_first_day_title", out SceneObject firstPanel);
        SceneArt.Label(firstPanel, "Text", "", 36, new Vector2(0.5f), new Vector2(0, 75), new Vector2(680, 200)).Localize("kitchen_craft_first_day_desc");
        Button ok = SceneArt.PrimaryButton(firstPanel, "Okay", "", new Vector2(0.5f), new Vector2(0, -130));
        ok.Caption().Localize("generic_okay");
        ok.OnClick.AddListener(level.UnPause);

        Result(root, level);
        KitchenEntryView.Build(root, level, start);
    }

    /// <summary>
    /// Returns the full-screen fade, which is what gets switched on and off, and gives the inner
    /// panel separately as the parent for the dialog's own contents.
    /// </summary>
    private static SceneObject Dialog(SceneObject root, string name, string titleKey, out SceneObject panel)
    {
        Image fade = SceneArt.FullScreen(root, name, "art/ui/popup_fade");
        // The fade takes the touches over the whole screen, so the kitchen beneath cannot be
        // worked while a dialog is up.
        fade.RaycastTarget = true;
        Image box = SceneArt.Picture(fade.SceneObject, "Panel", "art/ui/panel", new Vector2(820, 560));
        box.Type = ImageType.Sliced;
        panel = box.SceneObject;
        Image ribbon = SceneArt.Picture(panel, "Ribbon", "art/ui/ribbon", new Vector2(560, 110), new Vector2(0.5f, 1f), new Vector2(0, 10));
        ribbon.Type = ImageType.Sliced;
        Text title = SceneArt.Label(ribbon.SceneObject, "Title", "", 48, new Vector2(0.5f), new Vector2(0, 6), new Vector2(500, 80), SceneArt.TitleFont, Color.White)
            .FitOneLine(24, 48).Localize(titleKey);
        title.MaterialPreset = "maroon";
        // Starts hidden; the caller can still add buttons and text to the panel, and showing the
        // dialog means activating the returned object.
        fade.SceneObject.SetActive(false);
        return fade.SceneObject;
    }

    private static void PlayBar(SceneObject root, LevelController level)
    {
        Image count = SceneArt.Picture(root, "CustomerCount", "art/ui/counter_pill", new Vector2(220, 80), new Vector2(1f, 1f), new Vector2(-360, -80));
        count.Type = ImageType.Sliced;
        SceneArt.Picture(count.SceneObject, "Icon", Art + "customer_icon", new Vector2(62, 62), new Vector2(0f, 0.5f), new Vector2(42, 0));
        // Starts empty and is kept by the level, which has the count to write; the waste text
        // below starts at 0 instead.
        level._CustomerCountTopText = SceneArt.Label(count.SceneObject, "Count", "", 44, new Vector2(0.5f), new Vector2(30, 2), new Vector2(130, 70),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(20, 44);
        level._CustomerCount = count.SceneObject;
        Image waste = SceneArt.Picture(root, "Waste", "art/ui/counter_pill", new Vector2(170, 70), new Vector2(1f, 0f), new Vector2(-110, 60));
        waste.Type = ImageType.Sliced;
        SceneArt.Picture(waste.SceneObject, "Icon", Art + "waste_icon", new Vector2(52, 52), new Vector2(0f, 0.5f), new Vector2(36, 0));
        level._WasteText = SceneArt.Label(waste.SceneObject, "Count", "0", 38, new Vector2(0.5f), new Vector2(24, 2), new Vector2(100, 60),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(18, 38);
        // An empty holder at the top left, with its place and size fixed here and nothing in it
        // yet.
        level._PowerupTop = Ui.CreateChild(root, "PowerupTop").Place(new Vector2(0f, 1f), new Vector2(330, -80), new Vector2(215, 90)).SceneObject;
        level._PowerupTop.SetActive(false);
        Button pause = HubArt.RoundButton(root, "Pause", Art + "pause", new Vector2(1f, 1f), new Vector2(-110, -100), 130f);
        pause.OnClick.AddListener(level.PauseFromMenu);
        level._PauseBtn = pause.SceneObject;
        // Hidden from the start, unlike the customer count and the waste counter, which this
        // method leaves showing.
        pause.SceneObject.SetActive(false);
    }

    // Over the cupboards under the counter, in the room so it keeps its place on every window shape: the stations
    // and their upgrade buttons stay free to use before the day starts.
    private static KitchenStartButton PreDay(SceneObject root, LevelController level, CustomerManager manager, int day)
    {
        // The panel goes into the room beside the customers' container; the kitchen root is the
        // fallback when there is no container.
        SceneObject room = manager.customerContainer?.SceneObject.Parent ?? root;
        Image box = SceneArt.Picture(room, "PreDay", "art/ui/panel", new Vector2(1500, 232), new Vector2(0.5f), new Vector2(-90, -420));
        box.Type = ImageType.Sliced;
        // Stops a press on the panel from reaching whatever lies behind it, while the stations
        // outside its box stay usable.
        box.RaycastTarget = true;
        level._PreDay = box.SceneObject;
        SceneArt.Label(box.SceneObject, "CustomersToday", "", 38, new Vector2(0.5f), new Vector2(-560, 40), new Vector2(330, 70),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(18, 38).Localize("kitchen_craft_customers_today");
        Image pill = SceneArt.Picture(box.SceneObject, "Count", "art/ui/counter_pill", new Vector2(140, 70), new Vector2(0.5f), new Vector2(-560, -40));
        pill.Type = ImageType.Sliced;
        level._CustomerCountText = SceneArt.Label(pill.SceneObject, "Value", "", 42, new Vector2(0.5f), new Vector2(0, 2), new Vector2(120, 60),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(20, 42);
        var roster = CustomerDetails.Build(box.SceneObject, manager, day);
        // Brings the roster from 900 units to 765, leaving the left side to the customer count and
        // the right to the start button.
        roster.Transform.LocalScale = new Vector2(0.85f);
        roster.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-20, 0);
        Button start = SceneArt.PrimaryButton(box.SceneObject, "Start", "", new Vector2(0.5f), new Vector2(575, 0));
        start.Caption().FitOneLine(22, 44).Localize("kitchen_craft_start");
        // The component does the starting; the button just forwards its click to Go. It is
        // returned so that Build can pass it on.
        var go = start.SceneObject.AddComponent<KitchenStartButton>();
        start.OnClick.AddListener(go.Go);
        return go;
    }

    private static void Result(SceneObject root, LevelController level)
    {
        Image fade = SceneArt.FullScreen(root, "EndGameUI", "art/ui/popup_fade");
        fade.RaycastTarget = true;
        // The result and the offer under it shrink together to fit a short window.
        RectTransform content = Ui.CreateChild(fade.SceneObject, "Content").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(940, 1010));
        // Sits on the content and not on the fade, so the fade keeps covering the whole screen
        // when the content shrinks.
        content.SceneObject.AddComponent<ShrinkToFit>();
        Image box = SceneArt.Picture(content.SceneObject, "Panel", "art/ui/panel", new Vector2(900, 640), new Vector2(0.5f), new Vector2(0, 120));
        box.Type = ImageType.Sliced;
        // Placed on the fade itself: switching the fade on runs the controller's OnEnable, which
        // rates the day, and its Hide switches the same object off.
        var win = fade.SceneObject.AddComponent<KitchenCraftWinController>();
        win._LevelCompleteCanvas = root;
        win._WinParticles = SceneArt.Picture(box.SceneObject, "Sparkles", Art + "sparkles", new Vector2(600, 320), new Vector2(0.5f, 1f), new Vector2(0, 60)).SceneObject;
        var hearts = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            // The hearts stand at -150, 0 and 150, the middle one 20 units lower than its
            // neighbours.
            Vector2 at = new((i - 1) * 150, i == 1 ? -110 : -90);
            // The empty heart goes in first, at the same spot as the full one. The controller
            // toggles just the full hearts, so an unearned one shows its empty slot.
            SceneArt.Picture(box.SceneObject, "Slot" + i, Art + "heart_empty", new Vector2(120, 106), new Vector2(0.5f, 1f), at);
            hearts.Add(SceneArt.Picture(box.SceneObject, "Heart" + i, Art + "heart", new Vector2(120, 106), new Vector2(0.5f, 1f), at).SceneObject);
        }
        // Kept left to right, because the controller lights them from the start of the array: two
        // hearts means the left and the middle.
        win._Hearts = [.. hearts];
        win._Description = SceneArt.Label(box.SceneObject, "Description", "", 40, new Vector2(0.5f), new Vector2(0, 20), new Vector2(780, 130));
        Button cta = SceneArt.PrimaryButton(box.SceneObject, "Cta", "", new Vector2(0.5f, 0f), new Vector2(170, 90));
        // No listener is added here. The controller attaches the retry on a lost day and hides the
        // button on a won one.
        win._Cta = cta;
        win._CtaText = cta.Caption();
        Button back = SceneArt.PrimaryButton(box.SceneObject, "Back", "", new Vector2(0.5f, 0f), new Vector2(-170, 90));
        back.Caption().Localize("kitchen_craft_quit");
        back.OnClick.AddListener(level.GoBack);
        win._Back = back.SceneObject;
        // Hidden until the controller shows it, either on a lost day or when the level-complete
        // screen could not be made.
        back.SceneObject.SetActive(false);

        // Stands under the result box: the box ends at -200, the offer spans -290 to -460, and the
        // content reaches down to -505, so both fit inside what ShrinkToFit scales.
        Image offer = SceneArt.Picture(content.SceneObject, "ContinueOffer", "art/ui/panel", new Vector2(900, 170), new Vector2(0.5f), new Vector2(0, -375));
        offer.Type = ImageType.Sliced;
        var lose = offer.SceneObject.AddComponent<KitchenLose>();
        // Links the offer to the result controller, the one that holds DoContinue.
        lose.result = win;
        lose._Description = SceneArt.Label(offer.SceneObject, "Description", "", 32, new Vector2(0.5f), new Vector2(-150, 0), new Vector2(540, 130));
        Button rv = SceneArt.PrimaryButton(offer.SceneObject, "Watch", "", new Vector2(0.5f), new Vector2(260, 0));
        rv.Caption().FitOneLine(20, 44).Localize("kitchen_craft_continue");
        // The caption is narrowed and moved 40 to the right to clear the icon at the button's left
        // edge.
        rv.Caption().GetComponent<RectTransform>()!.SizeDelta = new Vector2(220, 90);
        rv.Caption().GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40, 0);
        SceneArt.Picture(rv.SceneObject, "AdIcon", "art/ui/icon_ad", new Vector2(64, 64), new Vector2(0f, 0.5f), new Vector2(46, 4));
        rv.SceneObject.AddComponent<AdRewardButton>();
        lose._RVBtn = rv;
        win._ContinueOffer = offer.SceneObject;
        // The controller switches the offer off whenever the result opens and back on just for a
        // lost day.
        offer.SceneObject.SetActive(false);

        level._EndGameUI = fade.SceneObject;
        // Hidden last, once the controller has its parts, so the next activation finds them all in
        // place.
        fade.SceneObject.SetActive(false);
    }
}
