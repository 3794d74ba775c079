/*
 * Assembles one balance pill and returns its attractor, wired so that the label and the fly-in
 * work on the same amount text and the same currency icon.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A balance pill of the reward screens: icon and amount, and the fly-in's attractor for that currency.</summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class RewardCounterView
{
    public static UIAttractor Build(SceneObject parent, Enums.Currency currency, Vector2 anchor, Vector2 position)
    {
        // The currency's name goes into the object name, so TICKETS gives "TICKETSCounter" and
        // pills of different currencies stay distinguishable under one parent.
        Image pill = SceneArt.Picture(parent, currency + "Counter", HubArt.CounterSprite, new Vector2(300, 96), anchor, position);
        pill.Type = ImageType.Sliced;
        Image icon = SceneArt.Picture(pill.SceneObject, "Icon", CurrencyIcons.For(currency), new Vector2(96, 96), new Vector2(0f, 0.5f),
            new Vector2(30, 4));
        icon.PreserveAspect = true;
        Text amount = SceneArt.Label(pill.SceneObject, "Amount", "", 46, new Vector2(0.5f), new Vector2(34, 0), new Vector2(190, 80),
            SceneArt.TitleFont, SceneArt.Brown);
        // The amount text is created empty; this component gets the currency and the text it is to
        // fill.
        var label = amount.SceneObject.AddComponent<CurrencyUpdateLabel>();
        label.Logic._Type = currency;
        label.text = amount;
        var attractor = pill.SceneObject.AddComponent<UIAttractor>();
        // The target is the icon, not the whole pill, and the sprite below uses the icon's own key
        // so both show the same picture.
        attractor._Target = icon.SceneObject.GetComponent<RectTransform>();
        attractor._CurrencySpr = CurrencyIcons.For(currency);
        attractor._CoinText = amount;
        return attractor;
    }
}
