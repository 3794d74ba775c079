using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// The share button: a photo of the spot just decorated, then the decoration-moment share popup.
public partial class SetupDecoration
{
    public Button? _BigShare;
    public Text? _ShareText;

    /// <summary>The share caption (the stars it pays until the decoration share is done, or once forced) and its tap.</summary>
    public void SetupShare(bool force)
    {
        var words = LocalizationManager.Instance;
        if (_ShareText is not null)
            _ShareText.Value = force || ActivityManager.CompletedDecorationSharingMoment()
                ? words.GetLocalizedValue("generic_share")
                : words.GetLocalizedValue("share_star", ActivityManager.GetSharingDecorationReward().ToString(CultureInfo.CurrentCulture));
        if (_BigShare is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(TakeSharePicture);
    }

    /// <summary>
    /// Where the photo of a spot is taken from: its shown option in the middle, at the spot's screenshot size (or its
    /// zoom), held inside the world like the map's own view. Null without the hub camera.
    /// </summary>
    public static (Vector3 Position, float Size)? ShareFraming(Decoration spot)
    {
        if (Drovi.Touch.DroviDragCamera.Instance is not { } camera) return null;
        Vector3 at = spot.activeOption?.Transform.Position ?? spot.Transform.Position;
        return camera.GetPositionNoOffset(at, spot.zoom, spot.orthoSizeScreenshot);
    }

    private void TakeSharePicture()
    {
        if (Model?.selectedDecoration is not { } spot || ScreenshotManager.Instance is not { } shots
            || ShareFraming(spot) is not { } framing) return;
        shots.TakeScreenshotWithMainCamera(false, framing.Position, framing.Size, (_, _) =>
        {
            if (ReferenceHolder.Instance is { } registry)
                registry.OpenPopupByTemplate(registry._ShareDecorationMomentPopup, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);
        }, ShareDecorationMomemtPopup.Identifier);
    }

    private void ShowBigShare(bool shown) => _BigShare?.SceneObject.SetActive(shown);
}
