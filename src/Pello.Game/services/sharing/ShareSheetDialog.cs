using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Services.Sharing;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// This machine's share sheet: a dialog over everything that shows what would be shared (the picture, the text and
/// the link) with Share and a close cross. The answer goes back to the share sheet once; leaving the scene with the
/// dialog open counts as backing out.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ShareSheetDialog : Component
{
    public const int SortingOrder = 900;

    public Image? _Picture;
    public Text? _Message;
    public Text? _Link;
    public Button? _Share;
    public Button? _Close;

    private Action<bool>? _choose;
    private string? _textureKey;

    /// <summary>Installs the dialog as the local share sheet's way of asking the player.</summary>
    public static void Install(IShareSheet? sheet)
    {
        if (sheet is LocalShareSheet local) local.Ask = (request, choose) => Show(request, choose);
    }

    /// <summary>Opens the dialog in the active scene; with no scene to show it in, the share is backed out of.</summary>
    public static ShareSheetDialog? Show(ShareRequest request, Action<bool> choose)
    {
        if (Engine.Current?.Scenes.ActiveScene is not { } scene)
        {
            choose(false);
            return null;
        }
        Canvas canvas = Ui.CreateCanvas(scene, "ShareSheet", SortingOrder);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        var dialog = Build(canvas.SceneObject, request.FilePath is not null);
        dialog.Open(request, choose);
        return dialog;
    }

    public void Open(ShareRequest request, Action<bool> choose)
    {
        _choose = choose;
        if (_Message is not null) _Message.Value = request.Message;
        if (_Link is not null)
        {
            _Link.Value = request.Url;
            _Link.SceneObject.Parent?.SetActive(request.Url.Length > 0);
        }
        if (_Picture is not null && request.FilePath is { } file)
            _textureKey = SharePicture.Show(_Picture, file, "share-sheet/" + GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture));
        _Share?.OnClick.AddListener(() => Answer(true));
        _Close?.OnClick.AddListener(() => Answer(false));
    }

    public void Answer(bool share)
    {
        Action<bool>? choose = _choose;
        _choose = null;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        (SceneObject.Parent ?? SceneObject).Destroy();
        choose?.Invoke(share);
    }

    protected override void OnDestroy()
    {
        SharePicture.Release(_textureKey);
        Action<bool>? choose = _choose;
        _choose = null;
        choose?.Invoke(false);
    }

    private static ShareSheetDialog Build(SceneObject canvas, bool withPicture)
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("ShareSheetDialog", new Vector2(1100, withPicture ? 780 : 520), ownFade: true);
        root.SetParent(canvas, false);
        SceneObject panel = banner.SceneObject;
        var dialog = root.AddComponent<ShareSheetDialog>();
        PopupArt.RibbonTitle(panel, 820).Localize("share_sheet_title");

        float y = 20;
        if (withPicture)
        {
            dialog._Picture = ShareArt.FramedPicture(panel, new Vector2(520, 306), new Vector2(0, 140)).Picture;
            y = -100;
        }
        dialog._Message = PopupArt.Body(panel, "Message", new Vector2(0, y), new Vector2(880, 130), 36);
        Image pill = SceneArt.Picture(panel, "Link", "art/ui/counter_pill", new Vector2(760, 70), new Vector2(0.5f), new Vector2(0, y - 100));
        pill.Type = ImageType.Sliced;
        dialog._Link = SceneArt.Label(pill.SceneObject, "Url", "", 30, new Vector2(0.5f), Vector2.Zero, new Vector2(720, 60)).FitOneLine(20, 30);

        (Button share, Text caption) = ShareArt.ShareButton(panel);
        caption.Localize("generic_share");
        dialog._Share = share;
        dialog._Close = PopupArt.CloseCross(panel);
        return dialog;
    }
}
