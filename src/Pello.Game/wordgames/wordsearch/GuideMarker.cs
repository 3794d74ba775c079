using System.Numerics;

namespace WGK.WordSearch;

/// <summary>
/// The guide marker's demonstration, as a function of time: fade in on the word's first letter, glide to its last
/// letter at constant speed, fade out; then again from the start.
/// </summary>
public static class GuideMarker
{
    public const float FadeIn = 0.5f;
    public const float Glide = 2f;
    public const float FadeOut = 0.5f;
    public const float Period = FadeIn + Glide + FadeOut;

    /// <summary>The first and last cells of the first unfound word (its last placement), or null when none is left.</summary>
    public static (Cell First, Cell Last)? Target(Board board)
    {
        string? word = board.UnfoundWords().FirstOrDefault();
        return word is not null && board.LastPlacementOf(word) is { } p ? (p.startingPosition, p.EndCell) : null;
    }

    /// <summary>Where the marker is and how visible, <paramref name="t"/> seconds after the demonstration (re)started.</summary>
    public static (Vector2 Position, float Alpha) At(float t, Vector2 from, Vector2 to)
    {
        t = ((t % Period) + Period) % Period;
        if (t < FadeIn) return (from, t / FadeIn);
        if (t < FadeIn + Glide) return (Vector2.Lerp(from, to, (t - FadeIn) / Glide), 1f);
        return (to, 1f - (t - FadeIn - Glide) / FadeOut);
    }
}
