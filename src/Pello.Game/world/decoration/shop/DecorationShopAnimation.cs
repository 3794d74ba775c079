using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The decoration shop's panel: its banner slides in from the left and out again, and when the panel goes away the
/// shown scene's choices are written into the profile, after the shop has undone any preview.
/// </summary>
/// <remarks>Main thread; on the panel's root, which is also <see cref="AnimationParent._ObjToDeactivate"/>.</remarks>
public class DecorationShopAnimation : AnimationParent
{
    public const float OpenSeconds = 0.5f, CloseSeconds = 0.25f;
    public const float ClosedX = -1200f, QuickClosedX = -1000f;

    public RectTransform? _Banner;
    public SceneObject? _CloverTutorial;
    public SetupDecoration? _Shop;
    public bool isOpening, isClosing;

    /// <summary>
    /// The one way into the shop (the map's decorate building, the bottom bar, activities): hides the main interface
    /// and opens the panel on the shown scene. Nothing happens while the panel slides.
    /// </summary>
    public static bool OpenShop()
    {
        if (ReferenceHolder.Instance is not { _DecorateUI: { } panel } registry || panel.isOpening || panel.isClosing) return false;
        // A theme still locked has its card over it, and nothing to decorate yet.
        if (DecorationController.Instance is null || !ProfileFunctions.IsWorldSceneUnlocked(registry._CurrentWorldScene)) return false;
        registry.CloseMainUI();
        panel.Open();
        return true;
    }

    public new void Open()
    {
        if (isOpening || isClosing) return;
        base.Open();
        isOpening = true;
        _ObjToDeactivate?.SetActive(true);
        _Shop?.Setup();
        PelloDecorationManager.Instance?.HoldSpeech(true);
        MapController.Instance?.DisableBuildingButtons();
        // Drags and the wheel over the panel belong to its list, not to the map beside it.
        Drovi.Touch.DroviDragCamera.Instance?.IgnoreStartedOverUI(true);
        Slide(0f, OpenSeconds, () =>
        {
            isOpening = false;
            if (App.m_PlayerProfile?._CloverTutorial2 != true && _CloverTutorial is { IsDestroyed: false } tutorial) tutorial.SetActive(true);
        });
    }

    public void Close(float iconDelay, Action? callback)
    {
        if (isOpening || isClosing || !SceneObject.ActiveInHierarchy) return;
        base.Close();
        Drovi.Touch.DroviDragCamera.Instance?.SetObjLook();
        isClosing = true;
        DecorationController.Instance?.ResetMaterials();
        callback?.Invoke();
        Slide(ClosedX, CloseSeconds, () =>
        {
            isClosing = false;
            Hidden();
        });
    }

    /// <summary>The close button's action.</summary>
    public void UIClose() => Close(0f, null);

    /// <summary>Goes away at once, without the slide (the daily gift's way out).</summary>
    public void QuickClose()
    {
        if (isOpening || isClosing || !SceneObject.ActiveInHierarchy) return;
        Drovi.Touch.DroviDragCamera.Instance?.SetObjLook();
        if (_Banner is not null) Tween.KillTweensOf(_Banner);
        if (_Banner is not null) _Banner.AnchoredPosition = new Vector2(QuickClosedX, 0f);
        Hidden();
    }

    protected override void OnDisable()
    {
        isOpening = isClosing = false;
        PelloDecorationManager.Instance?.HoldSpeech(false);
        // The shop undoes its preview first, so only owned or default options are saved.
        if (_Shop is { IsDestroyed: false } shop) shop.CloseOptions();
        DecorationController.Instance?.SaveAll();
    }

    private void Hidden()
    {
        _ObjToDeactivate?.SetActive(false);
        PelloDecorationManager.Instance?.HoldSpeech(false);
        MapController.Instance?.EnableBuildingButtons();
        Drovi.Touch.DroviDragCamera.Instance?.IgnoreStartedOverUI(false);
        ReferenceHolder.Instance?.OpenMainUI();
    }

    private void Slide(float x, float seconds, Action done)
    {
        if (_Banner is null)
        {
            done();
            return;
        }
        Tween.KillTweensOf(_Banner);
        _Banner.TweenAnchorPosX(x, seconds).SetEase(Ease.OutQuad).SetLink(this).OnComplete(done);
    }
}
