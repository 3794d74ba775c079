using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>What an extra word pays when its flight reaches the extra-words button: 5 clovers, once per word.</summary>
public static class ExtraWordPayout
{
    public const int Clovers = 5;

    public const int CloverIcons = 5;
    public const float CloverIconSize = 80f;
    public const int CloverLayer = 5100;

    /// <summary>Pays the clovers; the balances before and after, for the reward fly-in.</summary>
    public static (int Before, int After) Grant()
    {
        int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, Clovers);
        return (before, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
    }

    /// <summary>
    /// The flight has landed on the counter (either word game's): the clovers are paid, the counter bobs, and the
    /// clovers fly from it into the top bar's balance.
    /// </summary>
    public static void Landed(WordConnect.ExtraWords? counter)
    {
        (int before, int after) = Grant();
        counter?.ShakeY();
        if (WordConnect.CoinController1.Instance is not { } flyIn || counter?.GetComponent<RectTransform>() is not { } from) return;
        if (Engine.Current?.FindObjectByType<WordGameController>()?.cloverAttractor is not { SceneObject.ActiveInHierarchy: true } to) return;
        flyIn.ShowAnimation(from, to, before, after, CloverIcons, CloverIconSize, CloverLayer);
    }
}
