using Pello.Platform.Core;

/// <summary>
/// Small helpers on sequences and integers. The ones that share a name and shape with LINQ (All, Any, Contains,
/// FirstOrDefault, ToList) are plain static methods: as extensions they would make every LINQ call ambiguous.
/// </summary>
/// <remarks>Stateless; any thread, except <see cref="Shuffle{T}"/> with the shared generator (main thread).</remarks>
public static class SequenceExtensionMethods
{
    /// <summary>True when the predicate holds for every element (true when empty); stops at the first miss.</summary>
    public static bool All<T>(IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        using IEnumerator<T> e = sequence.GetEnumerator();
        while (e.MoveNext())
            if (!predicate(e.Current)) return false;
        return true;
    }

    /// <summary>True at the first element that matches; the count is re-read each step, so the list may grow.</summary>
    public static bool Any<T>(IList<T> list, Func<T, bool> predicate)
    {
        for (int i = 0; i < list.Count; i++)
            if (predicate(list[i])) return true;
        return false;
    }

    public static bool Contains<T>(T[] array, T value)
    {
        EqualityComparer<T> comparer = EqualityComparer<T>.Default;
        foreach (T item in array)
            if (comparer.Equals(item, value)) return true;
        return false;
    }

    /// <summary>The first element, or the type's default (for an enumeration its zero value) when empty.</summary>
    public static T? FirstOrDefault<T>(IEnumerable<T> sequence)
    {
        using IEnumerator<T> e = sequence.GetEnumerator();
        return e.MoveNext() ? e.Current : default;
    }

    public static List<T> ToList<T>(IEnumerable<T> sequence) => new(sequence);

    /// <summary>Descending Fisher-Yates in place: n - 1 draws, j in [0, i] for i from n - 1 down to 1.</summary>
    public static void Shuffle<T>(this T[] array, GameRandom? random = null)
    {
        GameRandom rng = random ?? GameRandom.Shared;
        for (int i = array.Length - 1; i >= 1; i--)
        {
            int j = rng.Range(0, i + 1);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>Clamps into [min, max): max - 1 at or above max, min at or below min. With max &lt;= min it may leave the range.</summary>
    public static int ClampIE(this int value, int min, int max) => value >= max ? max - 1 : value > min ? value : min;

    /// <summary>Clamps into the index range [0, max); with max 0 every value from 0 up gives -1.</summary>
    public static int ClampIndex(this int value, int max) => value >= max ? max - 1 : value < 0 ? 0 : value;

    public static bool IsEmpty(this string text) => text.Length == 0;
}
