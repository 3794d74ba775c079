using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The side buttons on the right: the single hint for clovers or for an ad (one place, one of them shown), the
/// multi hint and the bullseye, their prices shown as plain numbers.
/// </summary>
/// <remarks>Main thread, while the panel's template builds.</remarks>
public static class PhraseHintView
{
    public static void Build(SceneObject parent, DailyPhrase game)
    {
        RectTransform side = Ui.CreateChild(parent, "SideButtons").Place(new Vector2(1f, 0.5f), new Vector2(-95, -40), new Vector2(170, 640));
        game._SideButtons = side.SceneObject;
        game._HintParent = side.SceneObject;
        SceneObject s = side.SceneObject;
        game._CostHint = PhraseArt.Hint(s, "CostHint", "hint_single", new Vector2(0, 220), PhraseHints.Price(Enums.Hint.Single), out _).SceneObject;
        game._RV = PhraseArt.Hint(s, "RVHint", "hint_ad", new Vector2(0, 220), null, out _).SceneObject;
        game._MultiCostHint = PhraseArt.Hint(s, "MultiHint", "hint_multi", new Vector2(0, 10), PhraseHints.Price(Enums.Hint.Multi), out _).SceneObject;
        game._BullseyeCostHint = PhraseArt.Hint(s, "BullseyeHint", "hint_bullseye", new Vector2(0, -200), PhraseHints.Price(Enums.Hint.Bullseye), out _)
            .SceneObject;
        game._RV.AddComponent<AdRewardButton>();
        foreach (SceneObject hint in new[] { game._CostHint, game._RV, game._MultiCostHint, game._BullseyeCostHint }) hint.SetActive(false);
    }
}
