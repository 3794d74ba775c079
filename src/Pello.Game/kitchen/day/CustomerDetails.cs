/*
 * Lays out one card per customer kind in a centred row, sorted by unlock day, and greys those
 * still to come. CustomerDetails.Build sorts the manager's own array, builds a CustomerPanel for
 * each kind and calls SetLocked where the unlock day lies ahead.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>The roster of every customer kind on the pre-day panel, by the day each comes; kinds not yet come are greyed.</summary>
/// <remarks>Main thread; built with the kitchen panel.</remarks>
public class CustomerDetails : Component
{
    public SceneObject? _Container;
    public List<CustomerPanel> panels = new();

    /// <summary>
    /// The manager must have its kinds before this runs, as the cards are made once from the array.
    /// Kinds with the same unlock day may land in either order, since Array.Sort is not stable.
    /// </summary>
    public static CustomerDetails Build(SceneObject parent, CustomerManager manager, int day)
    {
        RectTransform rt = Ui.CreateChild(parent, "Roster").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 250));
        var details = rt.SceneObject.AddComponent<CustomerDetails>();
        details._Container = rt.SceneObject;
        // The manager's list keeps the new order.
        Array.Sort(manager.customerData, (a, b) => a.unlockDay.CompareTo(b.unlockDay));
        CustomerData[] kinds = manager.customerData;
        const float Gap = 146f;
        for (int i = 0; i < kinds.Length; i++)
        {
            // Centres the row: five kinds stand at -292, -146, 0, 146 and 292.
            var panel = CustomerPanel.Build(rt.SceneObject, kinds[i], new Vector2((i - (kinds.Length - 1) / 2f) * Gap, 0));
            // A kind that comes today is not locked, in step with CustomerManager.Roster.
            if (kinds[i].unlockDay > day) panel.SetLocked();
            details.panels.Add(panel);
        }
        return details;
    }
}

/// <summary>One kind on the roster: its picture with its face and its name.</summary>
public class CustomerPanel : Component
{
    public Text? title;
    public Image? icon;
    public Image? face;
    public Image? card;
    public bool locked;

    public static CustomerPanel Build(SceneObject parent, CustomerData data, Vector2 at)
    {
        Image card = SceneArt.Picture(parent, "Kind_" + data.customerName, "art/kitchen/shop/row", new Vector2(136, 230), new Vector2(0.5f), at);
        card.Type = ImageType.Sliced;
        var panel = card.SceneObject.AddComponent<CustomerPanel>();
        panel.card = card;
        panel.icon = SceneArt.Picture(card.SceneObject, "Icon", data.customerSprite, new Vector2(120, 168), new Vector2(0.5f), new Vector2(0, 22));
        panel.icon.PreserveAspect = true;
        EmotionData normal = data.GetEmotion(Emotion.Normal);
        // Shrinks the face's size and offset by the same factor as the body: a sprite 240 wide
        // gives 0.5, so an offset of 60 becomes 30. The sprite width must not be zero.
        float k = 120f / data.customerSpriteSize.X;
        panel.face = SceneArt.Picture(panel.icon.SceneObject, "Face", normal.emotionSprite, normal.emotionSize * k, new Vector2(0.5f), normal.emotionPos * k);
        panel.title = SceneArt.Label(card.SceneObject, "Name", "", 26, new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(128, 44),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(14, 26, 4).Localize(data.LocalizationNameKey);
        return panel;
    }

    /// <summary>
    /// Works one way, with nothing here to undo it. The face is hidden because the darkened picture
    /// would otherwise still carry a bright one.
    /// </summary>
    public void SetLocked()
    {
        locked = true;
        if (title is not null) title.Color = Palette.Disabled;
        if (card is not null) card.Color = new Color(0.85f, 0.85f, 0.85f, 1f);
        face?.SceneObject.SetActive(false);
        if (icon is not null) icon.Color = new Color(0f, 0f, 0f, 0.5f);
    }
}
