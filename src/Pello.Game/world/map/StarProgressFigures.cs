using System.Globalization;

/// <summary>
/// The map's star progress towards the next locked theme: the balance shown is limited to the theme's cost; with
/// nothing left to unlock the counter shows the balance alone and the bar is empty.
/// </summary>
/// <remarks>Pure.</remarks>
public readonly record struct StarProgressFigures(string Counter, float Slider, DecorationScene? Next)
{
    public static StarProgressFigures For(DecorationScene? next, int stars)
    {
        if (next is null) return new(stars.ToString(CultureInfo.InvariantCulture), 0f, null);
        int shown = Math.Min(stars, next.starCost);
        float slider = next.starCost <= 0 ? 1f : Math.Clamp((float)shown / next.starCost, 0f, 1f);
        return new(string.Format(CultureInfo.InvariantCulture, "{0} / {1}", shown, next.starCost), slider, next);
    }
}
