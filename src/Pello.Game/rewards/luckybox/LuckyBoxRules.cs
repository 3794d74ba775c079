using System.Globalization;

namespace Pello;

/// <summary>
/// The lucky box's rules shared by its button and its progress widget: the count text, the slider, the games-to-go
/// line and the opening, which empties the box, counts it and opens the gachapon machine.
/// </summary>
/// <remarks>Main thread; the box is the current profile's.</remarks>
public static class LuckyBoxRules
{
    public const string OpenGiftKey = "generic_open_gift";

    public static bool IsFull(Structs.LuckyBox box) => box.Count >= HubRegistry.GetLuckyBoxCadence();

    /// <summary>The button's text: the open-gift key's text when full, else the box icon and count/cadence.</summary>
    public static string StatusText(Structs.LuckyBox box, Func<string, string> localize)
    {
        int cadence = HubRegistry.GetLuckyBoxCadence();
        return box.Count == cadence ? localize(OpenGiftKey)
            : "<sprite=5> " + box.Count.ToString(CultureInfo.InvariantCulture) + "/" + cadence.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where the widget's slider starts: one win back, never below 0.</summary>
    public static float SliderStart(Structs.LuckyBox box) => Math.Max(0f, (box.Count - 1) / (float)HubRegistry.GetLuckyBoxCadence());

    public static float SliderEnd(Structs.LuckyBox box) => box.Count / (float)HubRegistry.GetLuckyBoxCadence();

    /// <summary>The games-to-go line's key and count: "gacha_next_game" for one, "gacha_next_games" otherwise.</summary>
    public static (string Key, int GamesToGo) NextGift(Structs.LuckyBox box)
    {
        int n = HubRegistry.GetLuckyBoxCadence() - box.Count;
        return (n == 1 ? "gacha_next_game" : "gacha_next_games", n);
    }

    /// <summary>Opens a full box (count to 0, one more opening, then the machine); a box that is not full is left as it is.</summary>
    public static bool TryOpen(Structs.LuckyBox box)
    {
        if (!IsFull(box)) return false;
        box.Count = 0;
        box.IncreaseOpened(1);
        GachaponGameManager.OpenMachine();
        return true;
    }
}
