using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The daily phrase's small templates: a row of tiles, a letter tile (its letter hidden until revealed), the gap
/// between words, a key, a hint button with its price.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class PhraseArt
{
    public const string Folder = "art/dailyphrase/";

    /// <summary>The hidden letter: faint enough to read as blank, on a tile that is not yet the revealed colour.</summary>
    public static readonly Color HiddenLetter = Palette.Brown.WithAlpha(0f);

    /// <summary>A row of the puzzle or the win panel: tiles and gaps side by side, centred.</summary>
    public static RectTransform Row(SceneObject container, float height, float spacing)
    {
        RectTransform row = Ui.CreateChild(container, "Row");
        row.SizeDelta = new Vector2(0, height);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.Spacing = spacing;
        return row;
    }

    /// <summary>A letter tile: white with its letter hidden, or already revealed (the win panel's).</summary>
    public static Image Tile(SceneObject row, char letter, float side, bool revealed)
    {
        Image tile = SceneArt.Picture(row, "Tile_" + letter, Folder + "tile", new Vector2(side, side));
        tile.Color = revealed ? PhraseTimings.RevealedTile : PhraseTimings.UnchosenTile;
        Text text = SceneArt.Label(tile.SceneObject, "Letter", letter.ToString(), side * 0.62f, new Vector2(0.5f), new Vector2(0, side * 0.04f),
            new Vector2(side, side), SceneArt.TitleFont, revealed ? PhraseTimings.RevealedLetter : HiddenLetter);
        if (revealed) text.MaterialPreset = "maroon";
        return tile;
    }

    /// <summary>The gap between two words in a row.</summary>
    public static void Gap(SceneObject row, float side) => Ui.CreateChild(row, "Space").SizeDelta = new Vector2(side * 0.5f, side);

    /// <summary>A key: its object is named after its upper-case letter.</summary>
    public static Button Key(SceneObject parent, char letter, Vector2 position, Vector2 size)
    {
        Image back = SceneArt.Picture(parent, letter.ToString(), Folder + "key", size, new Vector2(0.5f), position);
        back.RaycastTarget = true;
        back.PreserveAspect = true;
        var key = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        SceneArt.Label(back.SceneObject, "Letter", letter.ToString(), size.Y * 0.5f, new Vector2(0.5f), new Vector2(0, size.Y * 0.05f), size,
            SceneArt.TitleFont, Palette.Brown);
        return key;
    }

    /// <summary>A round hint button; a price shows its clovers on a pill under it.</summary>
    public static Button Hint(SceneObject parent, string name, string sprite, Vector2 position, int? price, out Text? priceLabel)
    {
        Image back = SceneArt.Picture(parent, name, Folder + sprite, new Vector2(150, 150), new Vector2(0.5f), position);
        back.RaycastTarget = true;
        back.PreserveAspect = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        priceLabel = null;
        if (price is not { } clovers) return button;
        Image pill = SceneArt.Picture(back.SceneObject, "Price", Folder + "price_pill", new Vector2(150, 50), new Vector2(0.5f, 0f), new Vector2(0, -12));
        Image icon = SceneArt.Picture(pill.SceneObject, "Clover", Folder + "icon_clover", new Vector2(40, 40), new Vector2(0f, 0.5f), new Vector2(28, 0));
        icon.PreserveAspect = true;
        priceLabel = SceneArt.Label(pill.SceneObject, "Amount", clovers.ToString(System.Globalization.CultureInfo.InvariantCulture), 32,
            new Vector2(0.5f), new Vector2(16, 0), new Vector2(100, 46), SceneArt.TitleFont, Palette.Brown);
        return button;
    }

    /// <summary>A dim layer over its parent that catches taps.</summary>
    public static Image Overlay(SceneObject parent, string name, float alpha)
    {
        Image dim = SceneArt.FullScreen(parent, name, null, Palette.Ink.WithAlpha(alpha));
        dim.RaycastTarget = true;
        dim.SceneObject.SetActive(false);
        return dim;
    }
}
