/*
 * Assembles the studio screen under the hub's canvas and wires its parts to the StudioManager.
 * Build creates a hidden root and a separate manager object, then runs the section helpers, which
 * add their part of the screen and, apart from the mini player, mostly report back by filling
 * manager fields. Tabs has to run before Scroll, which uses the tab controller made there. The
 * returned SongSelectAnimation shows and hides the root; showing it enables Studio, which sets up
 * the manager and refreshes the mini player.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The music studio screen in the hub's interface: the album tabs along the top, the speaker, the lucky box and the
/// album buy button on the left, the cassettes' scrolling panels, the preview player and the mini player along the
/// bottom. Its manager sits on an object of its own, so the cassettes are built when the hub starts.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class StudioView
{
    private const string Art = StudioTemplates.Art;

    /// <summary>
    /// Expects the canvas that holds the hub's map; StudioFeature passes it in and stores the
    /// returned screen in the registry, through which the studio is opened.
    /// </summary>
    public static SongSelectAnimation Build(SceneObject canvas)
    {
        SceneObject root = Ui.CreateChild(canvas, "MusicStudio").Stretch().SceneObject;
        // Hidden before its components are added, so the OnEnable of Studio and of the mini player
        // waits until the screen is opened.
        root.SetActive(false);
        var screen = root.AddComponent<SongSelectAnimation>();
        // Open activates this object after the base class's opening, and Close deactivates it
        // before the base class's closing. Left unset, the root would stay hidden.
        screen._ObjToDeactivate = root;
        // Has to sit on the same object as Studio, which fetches it with GetComponent the first
        // time it is enabled.
        root.AddComponent<UIActivator>();
        root.AddComponent<FullscreenActivator>();
        Image backdrop = SceneArt.FullScreen(root, "Backdrop", Art + "backdrop");
        backdrop.RaycastTarget = true;

        var managerObject = new SceneObject("StudioManager");
        // Parented to the canvas beside the root, not under it, so hiding the screen does not
        // deactivate the manager.
        managerObject.SetParent(canvas, false);
        managerObject.AddComponent<RectTransform>();
        var manager = managerObject.AddComponent<StudioManager>();
        (manager._Casette, manager._NavigatorTemplate, manager._PanelTemplate) = (StudioTemplates.CasetteKey, StudioTemplates.TabKey, StudioTemplates.PanelKey);
        manager._ToggleGroup = root.AddComponent<ToggleGroup>();
        // Lets the group have no cassette selected; otherwise it would insist on one toggle
        // staying on.
        manager._ToggleGroup.AllowSwitchOff = true;

        // Tabs comes first because Scroll dereferences the tab controller it creates. The order
        // also sets the layering, so the preview and then the close button end up above the
        // earlier sections.
        Tabs(root, manager);
        Scroll(root, manager);
        LeftColumn(root, manager);
        MiniPlayer(root);
        Preview(root, manager);

        Button close = HubArt.RoundButton(root, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-80, -80), 120f);
        close.OnClick.AddListener(screen.Close);
        manager.closeBtn = close;
        root.AddComponent<Studio>();
        return screen;
    }

    /// <summary>
    /// Builds the tab bar and its fixed first tab, then gives the manager the bar as the parent for
    /// further tabs.
    /// </summary>
    private static void Tabs(SceneObject root, StudioManager manager)
    {
        RectTransform bar = Ui.CreateChild(root, "Tabs").Place(new Vector2(0.5f, 1f), new Vector2(40, -84), new Vector2(1520, 130));
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Tabs keep StudioTemplates.TabSize; the row centres them with 16 units between.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        manager._NavigationContent = bar;
        var tabs = bar.SceneObject.AddComponent<TabController>();
        tabs._Selected = "art/hub/selector/tab_selected";
        // The same sprite that StudioTemplates.Tab starts with; change both together, or a
        // deselected tab will look different from a fresh one.
        tabs._NonSelected = "art/hub/selector/tab";
        manager._TabController = tabs;

        SceneObject all = StudioTemplates.Tab();
        all.Name = "AllSongs";
        all.SetParent(bar.SceneObject, false);
        // The null-forgiving marks here and below rest on StudioTemplates.Tab, which adds the
        // component and fills both fields.
        var navigator = all.GetComponent<NavigatorObj>()!;
        navigator._SetImage!.Color = Palette.SkyDeep;
        navigator._SetType!.Value = "";
        manager._NavigatorObj = navigator;

        // The sparkle that sits on the selected song's album tab.
        RectTransform particle = Ui.CreateChild(all, "NavigationParticle").Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(10, 10));
        var sparkle = particle.SceneObject.AddComponent<UiParticleEmitter>();
        var s = sparkle.Settings;
        s.Loop = true;
        s.Duration = 1f;
        // Five sparkles a second, living 0.7 to 1.1 seconds, keep roughly four or five in view.
        s.Rate = 5f;
        s.Lifetime = new Pello.Platform.Particles.ParticleRange(0.7f, 1.1f);
        s.StartSize = new Pello.Platform.Particles.ParticleRange(24f, 40f);
        s.StartSpeed = new Pello.Platform.Particles.ParticleRange(30f, 70f);
        s.ShapeRadius = 70f;
        s.Direction = 90f;
        s.Spread = 60f;
        s.ColorOverLifetime = Pello.Platform.Particles.ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        s.Texture = "art/rewards/sparkles";
        // Stays hidden until the manager has a tab to put it on, and is handed over as a transform
        // so it can be moved between tabs.
        particle.SceneObject.SetActive(false);
        manager._NavigationParticle = particle;
    }

    /// <summary>
    /// Makes the scrolling area and its all-songs panel. Requires Tabs to have run, since the
    /// scroll is stored on the tab controller.
    /// </summary>
    private static void Scroll(SceneObject root, StudioManager manager)
    {
        RectTransform viewport = Ui.CreateChild(root, "Scroll").Stretch(470, 180, 30, 170);
        ScrollRect scroll = ScrollWindow.Make(viewport);
        manager._TabController!._Scroll = scroll;
        manager._OptionContent = viewport;
        SceneObject all = StudioTemplates.Panel();
        all.Name = "AllSongsPanel";
        all.SetParent(viewport.SceneObject, false);
        // Hidden at first; which panel shows is decided later, through the reference given to the
        // manager.
        all.SetActive(false);
        manager._OptionPanel = all.GetComponent<RectTransform>();
    }

    /// <summary>
    /// Stacks the lucky box, the speaker and the buy button from top to bottom. The first two run
    /// on their own components, while the buy button goes to the manager.
    /// </summary>
    private static void LeftColumn(SceneObject root, StudioManager manager)
    {
        RectTransform column = Ui.CreateChild(root, "Left").Place(new Vector2(0f, 0.5f), new Vector2(245, -10), new Vector2(420, 760));

        Image pill = SceneArt.Picture(column.SceneObject, "LuckyBox", HubArt.CounterSprite, new Vector2(330, 96), new Vector2(0.5f, 1f), new Vector2(0, -50));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = true;
        var box = pill.SceneObject.AddComponent<LuckyBox>();
        box._Open = pill.SceneObject.AddComponent<Button>();
        pill.SceneObject.AddComponent<ButtonClickSound>();
        SceneArt.Picture(pill.SceneObject, "Icon", Art + "lucky_box", new Vector2(110, 110), new Vector2(0f, 0.5f), new Vector2(26, 6)).PreserveAspect = true;
        box._CountText = SceneArt.Label(pill.SceneObject, "Count", "", 40, new Vector2(0.5f), new Vector2(36, 2), new Vector2(230, 76), SceneArt.TitleFont,
            Palette.Brown).FitOneLine(20, 40, 6);

        Image speaker = SceneArt.Picture(column.SceneObject, "Speaker", Art + "speaker", new Vector2(270, 378), new Vector2(0.5f), new Vector2(0, 10));
        // No speakerTransform is set, so the effect pulses this picture itself, and the emitters,
        // being its children, scale along with it.
        var effect = speaker.SceneObject.AddComponent<SpeakerEffect>();
        effect.bassParticle = [Bass(speaker.SceneObject, new Vector2(0, -82), -30f), Bass(speaker.SceneObject, new Vector2(0, 110), 30f)];

        Button buy = SceneArt.PrimaryButton(column.SceneObject, "Buy", "", new Vector2(0.5f, 0f), new Vector2(0, 70));
        // The button and its caption are resized separately, as one does not follow the other; 340
        // inside 380 leaves 20 units at either side.
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(380, 120);
        Text label = buy.Caption();
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(340, 96);
        label.FitOneLine(22, 40, 6);
        SceneArt.Picture(buy.SceneObject, "Note", "art/hub/icons/gold_note", new Vector2(70, 70), new Vector2(1f, 1f), new Vector2(-14, -10)).PreserveAspect = true;
        // Hidden until the manager has something to offer; the label stays empty until then as
        // well.
        buy.SceneObject.SetActive(false);
        manager._BuyButton = buy;
        manager._BuyText = label;
    }

    // A puff of notes from the speaker's cone.
    private static UiParticleEmitter Bass(SceneObject speaker, Vector2 at, float tilt)
    {
        RectTransform place = Ui.CreateChild(speaker, "Bass").Place(new Vector2(0.5f), at, new Vector2(10, 10));
        var emitter = place.SceneObject.AddComponent<UiParticleEmitter>();
        // SpeakerEffect starts the emitter on the beat; playing on enable would add a stray puff
        // when the screen opens.
        emitter.PlayOnEnable = false;
        var s = emitter.Settings;
        s.Duration = 0.5f;
        // Four notes leave at once at time 0. They live at most 0.9 seconds, less than the
        // speaker's 1.25-second pass, so one puff has faded before the next.
        s.Bursts.Add(new Pello.Platform.Particles.ParticleBurst(0f, 4));
        s.Lifetime = new Pello.Platform.Particles.ParticleRange(0.6f, 0.9f);
        s.StartSize = new Pello.Platform.Particles.ParticleRange(34f, 50f);
        s.StartSpeed = new Pello.Platform.Particles.ParticleRange(160f, 260f);
        s.StartRotation = new Pello.Platform.Particles.ParticleRange(-20f, 20f);
        s.Direction = tilt;
        s.Spread = 80f;
        s.ColorOverLifetime = Pello.Platform.Particles.ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        s.Texture = Art + "note";
        return emitter;
    }

    /// <summary>
    /// Builds the player bar and ties its buttons to StudioMiniplayer. The player hears song
    /// changes just while enabled, so Studio sends it the selected song whenever the screen opens.
    /// </summary>
    private static void MiniPlayer(SceneObject root)
    {
        Image bar = SceneArt.Picture(root, "MiniPlayer", Art + "player_bar", new Vector2(1020, 124), new Vector2(0.5f, 0f), new Vector2(230, 90));
        bar.Type = ImageType.Sliced;
        bar.RaycastTarget = true;
        var player = bar.SceneObject.AddComponent<StudioMiniplayer>();
        SceneArt.Picture(bar.SceneObject, "Icon", "art/hub/icons/music", new Vector2(84, 84), new Vector2(0f, 0.5f), new Vector2(64, 4)).PreserveAspect = true;
        player._SongTitle = SceneArt.Label(bar.SceneObject, "Title", "", 40, new Vector2(0f, 0.5f), new Vector2(300, 2), new Vector2(370, 80), SceneArt.TitleFont,
            Color.White).FitOneLine(22, 40, 6);
        player._SongTitle.MaterialPreset = "maroon";
        (string name, string icon, Action press)[] buttons =
        [
            ("Previous", "previous", player.PreviousSong),
            ("Pause", "pause", player.PauseMusic),
            ("Resume", "resume", player.ResumeMusic),
            ("Next", "next", player.NextSong),
            ("Shuffle", "shuffle", player.SetShuffle),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The buttons sit 96 units apart, from 560 for Previous (i = 0) to 944 for Shuffle (i
            // = 4); at 88 wide they leave gaps of 8.
            Button button = HubArt.RoundButton(bar.SceneObject, buttons[i].name, Art + buttons[i].icon, new Vector2(0f, 0.5f), new Vector2(560 + i * 96, 2), 88f);
            button.OnClick.AddListener(buttons[i].press);
            // Picks the image that StudioMiniplayer tints for shuffle. It depends on the button's
            // name and on the icon being child 0; if either changes, the tint silently stops,
            // because a null image is skipped.
            if (buttons[i].name == "Shuffle") player._Shuffle = button.SceneObject.GetChild(0).GetComponent<Image>();
        }
    }

    /// <summary>
    /// Builds two floating pieces, the preview bar and the now-playing badge. Both start hidden
    /// under the root and reach the manager as transforms, so it can place them on a cassette.
    /// </summary>
    private static void Preview(SceneObject root, StudioManager manager)
    {
        // Built where it shows on a cassette: over the lower edge of the cassette picture.
        Image bar = SceneArt.Picture(root, "Preview", Art + "preview_bar", new Vector2(232, 70), new Vector2(0.5f, 1f), new Vector2(0, -122));
        bar.Type = ImageType.Sliced;
        SceneArt.Picture(bar.SceneObject, "Icon", Art + "headphones", new Vector2(52, 52), new Vector2(0f, 0.5f), new Vector2(38, 2)).PreserveAspect = true;
        RectTransform track = Ui.CreateChild(bar.SceneObject, "Track").Place(new Vector2(0f, 0.5f), new Vector2(142, 2), new Vector2(150, 22));
        Image back = track.SceneObject.AddComponent<Image>();
        back.Color = Palette.Sand;
        RectTransform fill = Ui.CreateChild(track.SceneObject, "Fill").Stretch();
        fill.SceneObject.AddComponent<Image>().Color = Palette.Primary;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The slider displays progress and takes no input, so dragging it cannot seek.
        slider.Interactable = false;
        bar.SceneObject.SetActive(false);
        manager._Preview = bar.RectTransform;
        manager._PreviewSlider = slider;

        Image marker = SceneArt.Picture(root, "Selected", Art + "now_playing", new Vector2(72, 72), new Vector2(0.5f, 1f), Vector2.Zero);
        // A centred pivot puts the middle of the badge on its anchor point, here the top edge, so
        // half of it rises above the card.
        marker.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        marker.PreserveAspect = true;
        marker.SceneObject.SetActive(false);
        manager._CasetteSelected = marker.RectTransform;
    }
}
