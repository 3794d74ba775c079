/// <summary>Small helpers on collections and lists; LastOrDefault and ToArray are plain static methods so LINQ calls stay unambiguous.</summary>
/// <remarks>Stateless; any thread.</remarks>
public static class CollectionExtensionMethod
{
    public static bool Empty<T>(this ICollection<T> collection) => collection.Count == 0;

    /// <summary>The last element, or the given default (not the type's) when the list is empty.</summary>
    public static T LastOrDefault<T>(IList<T> list, T defaultValue) => list.Count == 0 ? defaultValue : list[list.Count - 1];

    /// <summary>A new array of the collection's count, filled in enumeration order.</summary>
    public static T[] ToArray<T>(ICollection<T> collection)
    {
        var array = new T[collection.Count];
        int i = 0;
        using IEnumerator<T> e = collection.GetEnumerator();
        while (e.MoveNext() && i < array.Length) array[i++] = e.Current;
        return array;
    }
}
