#if DEBUG
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Debug builds only: the developers' menu, an overlay that <see cref="Key"/> opens and closes over any screen. Each
/// entry is a localized caption and what its button does; <see cref="DebugUI"/>'s gifts come first and features add
/// theirs with <see cref="Add"/>.
/// </summary>
/// <remarks>Main thread; lives on the boot's persistent application object.</remarks>
public sealed class DeveloperMenu : Component
{
    public const string Key = "F12";
    public const string WrenchIcon = "art/ui/dev/wrench";

    public readonly record struct Entry(string CaptionKey, Action Run);

    private static readonly List<Entry> entries = new(DebugUI.Entries());

    private SceneObject? _open;

    /// <summary>The menu's entries in order.</summary>
    public static IReadOnlyList<Entry> Entries => entries;

    public static void Add(Entry entry) => entries.Add(entry);

    internal static void ResetForTests()
    {
        entries.Clear();
        entries.AddRange(DebugUI.Entries());
    }

    /// <summary>The open overlay, or none.</summary>
    public SceneObject? Overlay => _open is { IsDestroyed: false } ? _open : null;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key)) Toggle();
    }

    public void Toggle()
    {
        if (Overlay is { } open)
        {
            open.Destroy();
            _open = null;
            return;
        }
        if (Engine.Current?.Scenes.ActiveScene is not { } scene) return;
        Canvas canvas = Ui.CreateCanvas(scene, "DeveloperMenu", 950);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        Build(canvas.SceneObject, Toggle);
        _open = canvas.SceneObject;
    }

    private static void Build(SceneObject canvas, Action close)
    {
        // Past four entries the buttons go in two columns, so the panel stays inside a wide, short window.
        int columns = entries.Count > 4 ? 2 : 1;
        int rows = (entries.Count + columns - 1) / columns;
        float height = 250 + 120 * rows;
        (SceneObject root, RectTransform banner) = PopupArt.Root("DeveloperMenuPanel", new Vector2(columns == 1 ? 760 : 1240, height), ownFade: true);
        root.SetParent(canvas, false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 640).Localize("dev_menu_title");
        SceneArt.Picture(panel, "Wrench", WrenchIcon, new Vector2(110, 110), new Vector2(0f, 1f), new Vector2(70, -40));
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            float x = columns == 1 ? 0 : (i % 2 == 0 ? -290 : 290);
            Button button = SceneArt.PrimaryButton(panel, "Entry" + i, "", new Vector2(0.5f, 1f), new Vector2(x, -190 - 120 * (i / columns)));
            button.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520, 100);
            Text caption = PopupArt.Shrink(button.Caption(), 24, 42).Localize(entry.CaptionKey);
            caption.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(480, 90);
            button.OnClick.AddListener(() =>
            {
                MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
                entry.Run();
            });
        }
        PopupArt.CloseCross(panel).OnClick.AddListener(close);
    }
}
#endif
