using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The map's activities sign: a little pin board on a post at the right of the main interface; it opens the board.</summary>
/// <remarks>Main thread, while the hub scene builds. The map shows it from the fifth win.</remarks>
public static class ActivitySignView
{
    public static Button Build(SceneObject safe)
    {
        Image sign = SceneArt.Picture(safe, "ActivitySign", ActivitiesBoardView.Art + "sign", new Vector2(210, 210), new Vector2(1f, 0.5f), new Vector2(-140, 90));
        sign.RaycastTarget = true;
        var button = sign.SceneObject.AddComponent<Button>();
        sign.SceneObject.AddComponent<ButtonClickSound>();
        Text caption = SceneArt.Label(sign.SceneObject, "Caption", "", 38, new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(260, 56),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).Localize("hub_activities").FitOneLine(24, 38);
        caption.MaterialPreset = "maroon";
        button.OnClick.AddListener(Open);
        sign.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>Shows the board; it pauses the progress popups and opens on Daily Fun.</summary>
    public static void Open() => ReferenceHolder.Instance?._Activities?.SetActive(true);
}
