using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The parts the share screens share: a picture in a paper frame and the Share button with its icon.</summary>
/// <remarks>Main thread, while a screen builds.</remarks>
public static class ShareArt
{
    /// <summary>A paper mat with an empty picture in it and the frame over it; gives the mat and the picture.</summary>
    public static (Image Mat, Image Picture) FramedPicture(SceneObject parent, Vector2 size, Vector2 position)
    {
        Image mat = SceneArt.Picture(parent, "Picture", "art/ui/panel", size, new Vector2(0.5f), position);
        mat.Type = ImageType.Sliced;
        Image shot = SceneArt.Picture(mat.SceneObject, "Screenshot", null, size - new Vector2(60, 54), new Vector2(0.5f), Vector2.Zero);
        shot.PreserveAspect = true;
        Image frame = SceneArt.Picture(mat.SceneObject, "Frame", "art/ui/frame", size, new Vector2(0.5f), Vector2.Zero);
        frame.Type = ImageType.Sliced;
        frame.FillCenter = false;
        return (mat, shot);
    }

    /// <summary>The wide Share button at the banner's foot, its icon left of the caption; gives the button and caption.</summary>
    public static (Button Button, Text Caption) ShareButton(SceneObject panel, float y = 95)
    {
        Button share = SceneArt.PrimaryButton(panel, "Share", "", new Vector2(0.5f, 0f), new Vector2(0, y));
        share.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 110);
        SceneArt.Picture(share.SceneObject, "Icon", "art/ui/icon_share", new Vector2(72, 72), new Vector2(0f, 0.5f), new Vector2(56, 4));
        Text caption = PopupArt.Shrink(share.Caption(), 26, 44);
        caption.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(36, 0), new Vector2(290, 90));
        return (share, caption);
    }
}
