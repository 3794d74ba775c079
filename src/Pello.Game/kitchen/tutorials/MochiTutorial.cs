using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Day 6's walkthrough of the first mochi upgrade: an arrow carrying Pello points at the mochi's upgrade button over a
/// dimmed kitchen, then, in the shop, at the free upgrade; the upgrade ends it and it removes itself.
/// </summary>
/// <remarks>Main thread; made on day 6 under the upgrade shop while the sakura mochi is still at level 0.</remarks>
public class MochiTutorial : Component
{
    public const int EditSorting = 10000;
    public static readonly Vector2 EditOffset = new(135, 0);
    public static readonly Vector2 UpgradeOffset = new(200, 0);
    public static readonly Vector2 PelloShift = new(125, -125);

    public Image? _Fade;
    public RectTransform? _Arrow;
    public RectTransform? _Tutorial;
    public Text? _Text;

    public UpgradeManager? shop;
    public RectTransform? _Edit;
    public RectTransform? _Pello;
    public int index;

    private Canvas? editCanvas;
    private GraphicRaycaster? editHits;
    private Tween? sway;
    private Button? editButton;
    private Button? upgradeButton;

    protected override void Start()
    {
        shop ??= UpgradeManager.Instance;
        index = 0;
        _Edit = shop?.counterTutorialButton;
        // Without the button to point at, the dim would hold the kitchen for good: no walkthrough then.
        if (_Edit is not { IsDestroyed: false } || _Edit.GetComponent<Button>() is null)
        {
            PPLogger.Error("[MochiTutorial] The mochi's upgrade button is missing; the walkthrough is left out.");
            SceneObject.Destroy();
            return;
        }
        _Pello = _Arrow is { SceneObject.ChildCount: > 0 } arrow ? arrow.SceneObject.GetChild(0).GetComponent<RectTransform>() : null;
        PointAt(_Edit, EditOffset, -5f);
        if (_Pello is not null && _Tutorial is not null)
        {
            _Pello.AnchoredPosition += PelloShift;
            _Pello.Transform.Rotation = 0f;
            _Pello.SceneObject.SetParent(_Tutorial.SceneObject, true);
        }
        if (_Edit is not null)
        {
            editCanvas = _Edit.SceneObject.GetOrAddComponent<Canvas>();
            editCanvas.OverrideSorting = true;
            editCanvas.SortingOrder = EditSorting;
            editHits = _Edit.SceneObject.GetOrAddComponent<GraphicRaycaster>();
            editButton = _Edit.GetComponent<Button>();
            editButton?.OnClick.AddListener(EditTapped);
        }
        _Text?.SetLocalizedText("mochi_tutorial_1");
        Log("upgrade_button");
    }

    // The arrow on the target at the offset, turned to point back at it, kept in the walkthrough's own root.
    private void PointAt(RectTransform? target, Vector2 offset, float swayBy)
    {
        if (_Arrow is null || target is null) return;
        _Arrow.SceneObject.SetParent(target.SceneObject, false);
        _Arrow.AnchorMin = _Arrow.AnchorMax = new Vector2(0.5f);
        _Arrow.AnchoredPosition = offset;
        _Arrow.Transform.LocalScale = Vector2.One;
        _Arrow.Transform.LocalRotation = 180f;
        if (_Tutorial is not null) _Arrow.SceneObject.SetParent(_Tutorial.SceneObject, true);
        _Arrow.SceneObject.SetActive(true);
        sway?.Kill();
        float x = _Arrow.AnchoredPosition.X;
        sway = _Arrow.TweenAnchorPosX(x + swayBy, 0.5f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(this);
    }

    private void EditTapped()
    {
        editButton?.OnClick.RemoveListener(EditTapped);
        if (_Fade is not null)
        {
            Image fade = _Fade;
            fade.RaycastTarget = false;
            fade.TweenFade(0f, 0.25f).SetUpdate(true).SetLink(this).OnComplete(() => fade.SceneObject.SetActive(false));
        }
        if (editHits is { IsDestroyed: false }) editHits.DestroyComponent();
        if (editCanvas is { IsDestroyed: false }) editCanvas.DestroyComponent();
        _Arrow?.SceneObject.SetActive(false);
        _Pello?.SceneObject.SetActive(false);
        sway?.Kill();
        SetShopButtons(false);
        PointAtTheUpgradeSoon().Forget(this);
    }

    private async Task PointAtTheUpgradeSoon()
    {
        await DelayRealtime(0.25f);
        upgradeButton = shop?.tutorialButton?.GetComponent<Button>();
        if (upgradeButton is null)
        {
            // Nothing free to point at: the shop is the player's again.
            SetShopButtons(true);
            SceneObject.Destroy();
            return;
        }
        upgradeButton.OnClick.AddListener(UpgradeTapped);
        if (shop?.mainScrollRect is { } scroll) scroll.Enabled = false;
        // In the shop the text moves to the bottom, off the tabs and the row it points at.
        if (_Text?.SceneObject.Parent?.GetComponent<RectTransform>() is { } box)
        {
            box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0.5f, 0f);
            box.AnchoredPosition = new Vector2(0, 60);
        }
        index = 1;
        PointAt(shop?.tutorialButton, UpgradeOffset, 5f);
    }

    private void UpgradeTapped()
    {
        upgradeButton?.OnClick.RemoveListener(UpgradeTapped);
        Log("did_upgrade_mochi");
        SetShopButtons(true);
        sway?.Kill();
        if (shop?.mainScrollRect is { } scroll) scroll.Enabled = true;
        _Arrow?.SceneObject.Destroy();
        _Pello?.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    // While the walkthrough points into the shop, its other buttons rest and the first (the close) is hidden.
    private void SetShopButtons(bool on)
    {
        if (shop is null) return;
        foreach (Button b in shop.buttonsForTutorial) b.Interactable = on;
        if (shop.buttonsForTutorial.Count > 0) shop.buttonsForTutorial[0].SceneObject.SetActive(on);
    }

    private static void Log(string step) =>
        Services.Analytics.Analytics.LogEventWithParams("progress_kitchen_onboarding", new Dictionary<string, object?> { ["step"] = step });
}
