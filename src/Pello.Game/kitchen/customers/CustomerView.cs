/*
 * Assembles a customer's scene objects and hands the parts to the fields of its Customer
 * component, with the pieces that show on occasion built switched off. BuildOrderIcons later adds
 * one icon per order item: OrderCup draws a drink, Food draws a sweet or another container's
 * picture. OrderCup.Build creates all the layers of a cup hidden except the tea, and SetUpCup then
 * switches on what the drink asks for. CustomerSpeechBubble holds no state and serves as a mark to
 * search for.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Builds one customer (body and face, the order bubble with its patience bar and badges, the happy hearts) and the
/// icons of its order: a drink shows its tea, milk, ice and toppings; a sweet shows its station's picture.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CustomerView
{
    public const string Art = "art/kitchen/day/";
    public const float IconGap = 112f;
    public const float BubbleScale = 1.2f;

    /// <summary>
    /// Both arrays run normal, impatient, VIP, and Build hands them over whole; entry 0 is the look
    /// a new bubble starts with.
    /// </summary>
    public static readonly string[] FillSprites = [Art + "bar_normal", Art + "bar_impatient", Art + "bar_vip"];
    public static readonly string[] BubbleSprites = [Art + "bubble_normal", Art + "bubble_impatient", Art + "bubble_vip"];

    public static Customer Build(CustomerManager manager, CustomerData data)
    {
        // Without a container the customer is built under the manager's own object.
        SceneObject parent = manager.customerContainer?.SceneObject ?? manager.SceneObject;
        RectTransform root = Ui.CreateChild(parent, "Customer_" + data.customerName).Place(new Vector2(0.5f, 0f), Vector2.Zero, data.customerSpriteSize, new Vector2(0.5f, 0f));
        var c = root.SceneObject.AddComponent<Customer>();
        c.data = data;
        c._Body = SceneArt.Picture(root.SceneObject, "Body", data.customerSprite, data.customerSpriteSize);
        // The face has no picture yet. It hangs under the body, so whatever moves or scales the
        // body carries it along.
        c._Emotion = SceneArt.Picture(c._Body.SceneObject, "Face", null, new Vector2(180, 110));
        c._ImpatientAlert = SceneArt.Picture(root.SceneObject, "Sad", Art + "alert", new Vector2(60, 60), new Vector2(0.5f), new Vector2(120, 170)).SceneObject;
        c._ImpatientAlert.SetActive(false);
        c._HappyHearts = SceneArt.Picture(root.SceneObject, "Hearts", Art + "hearts_happy", new Vector2(160, 90), new Vector2(0.5f, 1f), new Vector2(0, 40)).SceneObject;
        c._HappyHearts.SetActive(false);

        // The bubble over the head is drawn larger than the customer, so the order reads at a glance.
        RectTransform holder = Ui.CreateChild(root.SceneObject, "BubbleHolder").Place(new Vector2(0.5f, 1f), new Vector2(0, 190), new Vector2(380, 300));
        // The scale sits on the holder, so the bubble's own scale stays untouched; 380 by 300
        // shows as 456 by 360 in the customer's units.
        holder.SceneObject.Transform.LocalScale = new Vector2(BubbleScale);
        Image bubble = SceneArt.Picture(holder.SceneObject, "Bubble", BubbleSprites[0], new Vector2(380, 300));
        c._SpeechBubbleImg = bubble;
        c._SpeechBubbleSprites = BubbleSprites;
        c.speechBubble = bubble.SceneObject;
        bubble.SceneObject.AddComponent<CustomerSpeechBubble>();
        c._ItemPositions = Ui.CreateChild(bubble.SceneObject, "Items").Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(340, 150)).SceneObject;
        Image barBack = SceneArt.Picture(bubble.SceneObject, "Timer", Art + "bar_back", new Vector2(250, 46), new Vector2(0.5f), new Vector2(0, -70));
        c.customerTimerParent = barBack.SceneObject;
        Image fill = SceneArt.Picture(barBack.SceneObject, "Fill", FillSprites[0], new Vector2(240, 36));
        // The filled type makes FillAmount cut the bar horizontally; 1 is a full bar, the state a
        // new customer starts in.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        c.customerTimerFill = fill;
        // The same image goes into both fields, so a change made through one shows through the
        // other.
        c._FillBarImg = fill;
        c._FillSprites = FillSprites;
        c._Alert = Badge(bubble.SceneObject, "Alert", "alert", new Vector2(60, 60), new Vector2(160, 110));
        c._VIPAlert = Badge(bubble.SceneObject, "VIP", "badge_vip", new Vector2(80, 62), new Vector2(-160, 110));
        // Shares its spot with the VIP badge; a customer has a single type, so the two are not
        // needed together.
        c._ImpatientCustomerAlert = Badge(bubble.SceneObject, "Impatient", "badge_impatient", new Vector2(70, 70), new Vector2(-160, 110));
        c._LifeSaverClock = Badge(bubble.SceneObject, "LifeSaver", "clock", new Vector2(64, 64), new Vector2(150, -70));
        Image music = SceneArt.Picture(bubble.SceneObject, "Music", "art/hub/icons/music", new Vector2(56, 56), new Vector2(0.5f), new Vector2(-150, -70));
        c.calmingMusicIcon = music.SceneObject;
        music.SceneObject.SetActive(false);
        // Hidden last, after everything inside is built. The manager opens it when the customer
        // reaches its place, and until then the customer does not count as waiting.
        bubble.SceneObject.SetActive(false);
        return c;
    }

    /// <summary>
    /// Every badge starts hidden, and the object is returned rather than the image because showing
    /// it is a matter of switching it on.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, string art, Vector2 size, Vector2 at)
    {
        SceneObject badge = SceneArt.Picture(parent, name, Art + art, size, new Vector2(0.5f), at).SceneObject;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>One icon per order item, side by side in the bubble.</summary>
    public static void BuildOrderIcons(Customer customer, SceneObject holder, int day)
    {
        var items = customer.currentOrder?.Items ?? [];
        for (int i = 0; i < items.Count; i++)
        {
            // Centres the row on the holder: one item sits at 0, two at -56 and 56, three at -112,
            // 0 and 112.
            float x = (i - (items.Count - 1) / 2f) * IconGap;
            // An item that is neither drink nor food still gets an empty object, which keeps the
            // icon indexes in step with the order's items.
            SceneObject icon = items[i] switch
            {
                TeaOrder drink => OrderCup.Build(holder, drink, day).SceneObject,
                FoodItem food => Food(holder, food),
                _ => Ui.CreateChild(holder, "Empty").SceneObject,
            };
            if (icon.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(x, 0);
            customer.itemIcons.Add(icon);
        }
    }

    private static SceneObject Food(SceneObject holder, FoodItem food)
    {
        if (food.IsTaiyaki() || food.IsWaffle())
        {
            // The baked sweet itself, as the machine's level bakes it (an upgraded oven changes how the order looks).
            Image baked = SceneArt.Picture(holder, "Food_" + food, null, new Vector2(140, 100));
            baked.PreserveAspect = true;
            baked.Transform.LocalScale = new Vector2(0.8f);
            Image flavour = SceneArt.Picture(baked.SceneObject, "Flavour", null, new Vector2(60, 60));
            var view = baked.SceneObject.AddComponent<TaiyakiFood>();
            (view._FoodImage, view._FlavourImage) = (baked, flavour);
            view._NormalTaiyakiSprites = StationsView.BakedLooks("taiyaki", "cooked");
            view._TaiyakiSprites = StationsView.BakedLooks("taiyaki", "cooked");
            view._WaffleSprites = StationsView.BakedLooks("waffle", "cooked");
            // Called last, once the images and sprite lists are in place, since its arguments
            // carry just the food and its container type.
            view.Setup(food, food.IsTaiyaki() ? ContainerType.Taiyaki : ContainerType.Waffle);
            return baked.SceneObject;
        }
        ContainerType type = CookingSprites.MapFoodItemToContainerType(food);
        // Takes the picture from CookingSprites when an instance exists, otherwise the first order
        // sprite in the upgrade data for the type. Either way the result may be null, and the icon
        // is then built without a picture.
        string? sprite = CookingSprites.Instance is { } sprites
            ? sprites.GetContainerSprite(type)
            : UpgradeCatalogue.Current.GetUpgradeDataForType(type)?.orderSprites.FirstOrDefault();
        Image image = SceneArt.Picture(holder, "Food_" + food, sprite, new Vector2(130, 130));
        image.PreserveAspect = true;
        return image.SceneObject;
    }

    /// <summary>The check mark left where a served item's icon was.</summary>
    public static SceneObject Checkmark() => SceneArt.Picture(new SceneObject("Checkmark"), "Mark", "art/ui/checkmark", new Vector2(70, 70)).SceneObject.Parent!;
}

/// <summary>Marks an order bubble, so the day can tell that some customer's bubble is showing.</summary>
public sealed class CustomerSpeechBubble : Component;

/// <summary>The drink of an order: its tea (milky or not), ice, the drink's topping and the cup's topping.</summary>
public class OrderCup : Component
{
    public Image? teaImage;
    /// <summary>
    /// Indexed by the numeric value of the drink's tea, as is milkTeaSprites.
    /// </summary>
    public string[] teaSprites = [];
    public string[] milkTeaSprites = [];
    public SceneObject? iceObj;
    /// <summary>
    /// Indexed by the drink topping's numeric value less one, as None has no picture.
    /// </summary>
    public SceneObject[] cakeData = [];
    public SceneObject? foodLocations;
    public Image[] toppingImages = [];
    public (Topping Topping, string Sprite)[] toppingSprites = [];
    public SceneObject? _MilkHelp;

    /// <summary>
    /// The order must follow the numeric values of the tea type, because SetUpCup uses them as
    /// indexes into the sprite lists built from this array.
    /// </summary>
    private static readonly string[] Teas = ["oolong", "butterfly", "matcha"];

    public static OrderCup Build(SceneObject holder, TeaOrder drink, int day)
    {
        RectTransform rt = Ui.CreateChild(holder, "Cup").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 130));
        var cup = rt.SceneObject.AddComponent<OrderCup>();
        cup.teaSprites = [.. Teas.Select(t => CustomerView.Art + "cup_" + t)];
        // Built from the same names in the same order, so choosing milk swaps the list and keeps
        // the index.
        cup.milkTeaSprites = [.. Teas.Select(t => CustomerView.Art + "cup_" + t + "_milk")];
        cup.teaImage = SceneArt.Picture(rt.SceneObject, "Tea", null, new Vector2(100, 125));
        cup.iceObj = SceneArt.Picture(rt.SceneObject, "Ice", CustomerView.Art + "ice", new Vector2(40, 40), new Vector2(0.5f), new Vector2(-18, 10)).SceneObject;
        cup.cakeData = [.. new[] { "drink_cream", "drink_peach", "drink_blueberry" }.Select(a =>
            SceneArt.Picture(rt.SceneObject, a, CustomerView.Art + a, new Vector2(92, 42), new Vector2(0.5f), new Vector2(-2, 62)).SceneObject)];
        RectTransform dots = Ui.CreateChild(rt.SceneObject, "Toppings").Place(new Vector2(0.5f), new Vector2(0, -38), new Vector2(80, 30));
        cup.foodLocations = dots.SceneObject;
        // Five dots in a zigzag: x runs -28, -14, 0, 14, 28 while y alternates between 0 and 8.
        // They have no picture until AddTopping gives them one.
        cup.toppingImages = [.. Enumerable.Range(0, 5).Select(i => SceneArt.Picture(dots.SceneObject, "Dot" + i, null, new Vector2(16, 16), new Vector2(0.5f), new Vector2(-28 + 14 * i, i % 2 * 8)))];
        cup.toppingSprites = [(Topping.ToppingBox_Tapioca, CustomerView.Art + "topping_tapioca"), (Topping.ToppingBox_Apple, CustomerView.Art + "topping_apple")];
        cup._MilkHelp = SceneArt.Picture(rt.SceneObject, "MilkHelp", CustomerView.Art + "milk_hint", new Vector2(44, 44), new Vector2(0.5f), new Vector2(40, 50)).SceneObject;
        // Everything optional is hidden before SetUpCup runs, because that method switches drink
        // toppings and dots on but not off.
        foreach (SceneObject o in (SceneObject[])[cup.iceObj, .. cup.cakeData, dots.SceneObject, cup._MilkHelp]) o.SetActive(false);
        foreach (Image dot in cup.toppingImages) dot.SceneObject.SetActive(false);
        cup.SetUpCup(drink, day);
        return cup;
    }

    /// <summary>
    /// Meant for a freshly built cup: ice and the milk hint are set both ways, while toppings are
    /// just added to what already shows.
    /// </summary>
    public void SetUpCup(TeaOrder drink, int day)
    {
        iceObj?.SetActive(drink.IceAmount);
        // Value 1 shows entry 0, the cream, and value 3 entry 2, the blueberry. A value past the
        // list shows nothing.
        if (drink.RequiredDrinkTopping != DrinkTopping.None && (int)drink.RequiredDrinkTopping - 1 < cakeData.Length) cakeData[(int)drink.RequiredDrinkTopping - 1].SetActive(true);
        string[] sprites = drink.RequiresMilk ? milkTeaSprites : teaSprites;
        // A tea without an entry leaves the picture as it was, which on a new cup means none.
        if (teaImage is not null && (int)drink.Tea < sprites.Length) teaImage.Sprite = sprites[(int)drink.Tea];
        if (drink.RequiredTopping != Topping.None)
        {
            AddTopping(drink.RequiredTopping);
            foodLocations?.SetActive(true);
        }
        // The milk hint is a help for the early days, shown up to day 4.
        _MilkHelp?.SetActive(drink.RequiresMilk && day < 5);
    }

    public void AddTopping(Topping topping)
    {
        // With no matching pair FirstOrDefault gives a default tuple whose Sprite is null, so the
        // pattern fails and the dots stay hidden.
        if (toppingSprites.FirstOrDefault(t => t.Topping == topping) is not { Sprite: { } sprite }) return;
        foreach (Image image in toppingImages.Take(5))
        {
            image.Sprite = sprite;
            image.SceneObject.SetActive(true);
            // Tapioca is drawn larger, 16 units becoming 22.4; other toppings keep the plain size.
            if (topping == Topping.ToppingBox_Tapioca) image.Transform.LocalScale = new Vector2(1.4f);
        }
    }
}
