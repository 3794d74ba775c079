using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The hub's small building blocks in the 1920 × 1080 reference layout: round buttons and currency counters.</summary>
/// <remarks>Main thread, while a scene or template builds.</remarks>
public static class HubArt
{
    public const string RoundButtonSprite = "art/ui/button_round";
    public const string BigRoundButtonSprite = "art/ui/button_round_primary";
    public const string CounterSprite = "art/ui/counter_pill";

    /// <summary>A round blue button with an icon; clicks sound once the music controller is there.</summary>
    public static Button RoundButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, float size = 140f,
        string sprite = RoundButtonSprite)
    {
        Image back = SceneArt.Picture(parent, name, sprite, new Vector2(size, size), anchor, position);
        back.RaycastTarget = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        Image glyph = SceneArt.Picture(back.SceneObject, "Icon", icon, new Vector2(size * 0.62f, size * 0.62f), new Vector2(0.5f),
            new Vector2(0, size * 0.03f));
        glyph.PreserveAspect = true;
        return button;
    }

    /// <summary>A round button with the text of a key under it, as in the bottom bar.</summary>
    public static Button CaptionedButton(SceneObject parent, string name, string icon, string captionKey, Vector2 anchor, Vector2 position,
        float size = 140f, string sprite = RoundButtonSprite, float captionWidth = 260f)
    {
        Button button = RoundButton(parent, name, icon, anchor, position, size, sprite);
        Text caption = SceneArt.Label(button.SceneObject, "Caption", "", 38, new Vector2(0.5f, 0f), new Vector2(0, -14), new Vector2(captionWidth, 56),
            SceneArt.TitleFont, Platform.Rendering.Color.White).Localize(captionKey);
        caption.MaterialPreset = "maroon";
        // Some languages say it in more words: it shrinks, and keeps clear of the next button's caption.
        caption.FitOneLine(24, 38);
        return button;
    }

    /// <summary>A paper pill with a currency icon on its left end and the balance, kept up to date.</summary>
    public static CurrencyCounter Counter(SceneObject parent, string name, string icon, Enums.Currency currency, Vector2 anchor, Vector2 position)
    {
        Image pill = SceneArt.Picture(parent, name, CounterSprite, new Vector2(300, 88), anchor, position);
        pill.Type = ImageType.Sliced;
        Image glyph = SceneArt.Picture(pill.SceneObject, "Icon", icon, new Vector2(104, 104), new Vector2(0f, 0.5f), new Vector2(18, 4));
        glyph.PreserveAspect = true;
        Text amount = SceneArt.Label(pill.SceneObject, "Amount", "0", 50, new Vector2(0.5f), new Vector2(30, 2), new Vector2(190, 70),
            SceneArt.TitleFont, SceneArt.Brown);
        // Some languages' title fonts stand taller; the balance shrinks rather than spill out of the pill.
        amount.AutoSize = true;
        amount.WordWrap = false;
        amount.FontSizeMax = 50;
        amount.FontSizeMin = 28;
        var counter = pill.SceneObject.AddComponent<CurrencyCounter>();
        counter._Type = currency;
        counter._Amount = amount;
        return counter;
    }
}
