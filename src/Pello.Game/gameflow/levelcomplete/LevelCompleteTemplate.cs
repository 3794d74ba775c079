using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello;

/// <summary>The level-complete screen's template ("popups/level_complete"): title ribbon and level line, the balances,
/// the wheel in the middle, and Next, bonus spin, gachapon and Back along the bottom.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class LevelCompleteTemplate
{
    public const string Key = "popups/level_complete";

    public static SceneObject Build()
    {
        var root = new SceneObject("LevelCompletePopup");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<CanvasGroup>();
        SceneArt.FullScreen(root, "Fade", PopupArt.FadeSprite).RaycastTarget = true;
        root.SetActive(false);

        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 960), new Vector2(0.5f), new Vector2(0, -20));
        panel.Type = ImageType.Sliced;
        Text title = PopupArt.RibbonTitle(panel.SceneObject, 820);
        Text level = SceneArt.Label(panel.SceneObject, "Level", "", 56, new Vector2(0.5f, 1f), new Vector2(0, -128), new Vector2(900, 76),
            SceneArt.TitleFont, SceneArt.Brown);
        LevelCompleteWheel wheel = LevelCompleteWheelView.Build(panel.SceneObject, new Vector2(0, -24));
        wheel.SceneObject.SetActive(false);
        StreakCounterBasic streak = WinTargetBadgeView.Build(panel.SceneObject, new Vector2(-410, -24));
        streak.SceneObject.SetActive(false);
        LuckyBoxGiftUI luckyBox = LuckyBoxWidgetView.Build(panel.SceneObject, new Vector2(410, -24));
        luckyBox.SceneObject.SetActive(false);

        SceneObject counters = Ui.CreateChild(root, "Counters").Stretch().SceneObject;
        UIAttractor gold = RewardCounterView.Build(counters, Enums.Currency.GOLD_NOTES, new Vector2(0f, 1f), new Vector2(220, -80));
        // One balance in each top corner: side by side they ran into the title ribbon at 16:9.
        UIAttractor clover = RewardCounterView.Build(counters, Enums.Currency.CLOVER, new Vector2(1f, 1f), new Vector2(-220, -80));
        wheel._Coin = gold;
        wheel._Clover = clover;

        SceneObject buttons = Ui.CreateChild(panel.SceneObject, "Buttons").Place(new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(10, 10)).SceneObject;
        Button next = Captioned(buttons, "Next", "", new Vector2(-250, -126.9f), out Text nextCaption);
        Button last = Captioned(buttons, "LastLevel", "generic_all_levels_done", new Vector2(-250, -126.9f), out _);
        Button cont = Captioned(buttons, "Continue", "generic_home", new Vector2(-250, -126.9f), out _);
        Button rv = Captioned(buttons, "BonusSpin", "", new Vector2(250, -126.9f), out Text rvCaption);
        Image badge = SceneArt.Picture(rv.SceneObject, "Badge", "art/rewards/icons/star", new Vector2(64, 64), new Vector2(1f, 1f), new Vector2(-6, -6));
        Button gacha = Captioned(buttons, "Gachapon", "mystery_box", new Vector2(0, -126.9f), out _);
        Button back = Captioned(root, "Back", "generic_back", new Vector2(200, 110), out _);
        back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(220, 110), new Vector2(320, 110));

        var popup = root.AddComponent<LevelCompletePopup>();
        (popup.gameTitle, popup.levelText, popup.nextLevelButtonText, popup.rvText) = (title, level, nextCaption, rvCaption);
        (popup.coinText, popup.cloverText) = (gold._CoinText, clover._CoinText);
        popup._TitleRibbon = title.SceneObject.Parent;
        (popup.nextLevelButton, popup.lastLevelButton, popup.continueButton) = (next.SceneObject, last.SceneObject, cont.SceneObject);
        (popup.gachaButton, popup._Wheel, popup._RvBadge) = (gacha.SceneObject, wheel.SceneObject, badge.SceneObject);
        (popup._Back, popup._RV) = (back, rv);
        (popup._Streak, popup._Gacha) = (streak.SceneObject, luckyBox.SceneObject);
        LevelCompleteShareView.Build(root, popup);
        // Back and Share sit in the screen's bottom corners, the balances in its top ones: on a narrower window the
        // panel makes room for them rather than run under them.
        var clear = panel.SceneObject.AddComponent<KeepClearOf>();
        clear._Margin = 16f;
        foreach (SceneObject other in new[] { back.SceneObject, popup._Share!.SceneObject, gold.SceneObject, clover.SceneObject })
            clear._Others.Add(other.GetComponent<RectTransform>()!);
        // On a short window the panel and the ribbon over its top edge also shrink to stay on screen.
        clear._Inside.Add(panel.SceneObject.GetComponent<RectTransform>()!);
        clear._Inside.Add(title.SceneObject.Parent!.GetComponent<RectTransform>()!);
        return root;
    }

    private static Button Captioned(SceneObject parent, string name, string key, Vector2 position, out Text caption)
    {
        Button button = SceneArt.PrimaryButton(parent, name, "", new Vector2(0.5f), position);
        button.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 120);
        caption = PopupArt.Shrink(button.SceneObject.FindChild("Caption")!.GetComponent<Text>()!, 26, 44);
        if (key.Length > 0) caption.Localize(key);
        button.SceneObject.SetActive(false);
        return button;
    }
}
