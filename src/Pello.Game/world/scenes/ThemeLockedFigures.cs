using Pello;
using System.Globalization;

/// <summary>
/// What the locked-scene screen shows for a theme: the stars still missing (never below 0; the balance can already
/// cover the cost before the map has spent the queue), the bar's fill and the "held/cost" text.
/// </summary>
/// <remarks>Pure.</remarks>
public readonly record struct ThemeLockedFigures(int Cost, int Held)
{
    public int StarsMissing => Math.Max(0, Cost - Held);

    public string StarsMissingText => StarsMissing.ToString(CultureInfo.InvariantCulture);

    /// <summary>Held ÷ cost, limited to [0, 1]; full when nothing is owed.</summary>
    public float SliderValue => Cost <= 0 ? 1f : Math.Clamp((float)Held / Cost, 0f, 1f);

    public string StarValueText => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Held, Cost);

    /// <summary>The figures of a locked theme from the catalogue and the current star balance.</summary>
    public static ThemeLockedFigures For(DecorationSceneManager catalogue, Enums.WorldScene scene) =>
        new(catalogue.GetStarCostForScene(scene), EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
}
