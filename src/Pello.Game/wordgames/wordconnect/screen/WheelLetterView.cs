/*
 * Builds one letter of the word wheel as a scene object with an indicator picture and a text
 * label, then switches its look between selected and normal. Create wires both parts and leaves
 * the view unselected; SetSelected changes only visibility and colour.
 */
using Pello;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>One letter on the wheel: a round indicator that shows in the pack colour while selected, and the letter.</summary>
public sealed class WheelLetterView : Component
{
    public Image? indicator;
    public Text? letter;

    public static WheelLetterView Create(SceneObject wheel, int index, char c, float size)
    {
        RectTransform rt = Ui.CreateChild(wheel, "Letter" + index).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size, size));
        var view = rt.SceneObject.AddComponent<WheelLetterView>();
        view.indicator = SceneArt.Picture(rt.SceneObject, "Indicator", ConnectArt.Letter, new Vector2(size, size));
        view.indicator.Color = ConnectArt.PackColor;
        view.indicator.SceneObject.SetActive(false);
        // The font size follows the letter's box: a size of 100 gives a 62 point letter.
        view.letter = SceneArt.Label(rt.SceneObject, "Char", c.ToString(), size * 0.62f, new Vector2(0.5f), new Vector2(0, 2), new Vector2(size, size),
            SceneArt.TitleFont, ConnectArt.NormalLetter);
        view.letter.UpperCase = true;
        return view;
    }

    /// <summary>
    /// Either part may still be null when the view was not made through Create; that part is then
    /// skipped.
    /// </summary>
    public void SetSelected(bool selected)
    {
        indicator?.SceneObject.SetActive(selected);
        if (letter is not null) letter.Color = selected ? ConnectArt.SelectedLetter : ConnectArt.NormalLetter;
    }
}
