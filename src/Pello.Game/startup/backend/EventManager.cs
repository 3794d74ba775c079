namespace PP;

/// <summary>
/// The backend client's bus of named events. Each name holds one list of listeners, all of one shape: without a payload
/// or with one payload of a given type. A name's entry goes when its last listener is removed.
/// </summary>
/// <remarks>
/// Main thread only; nothing is locked. Nothing is caught: a listener that throws stops the publication there. Using a
/// name with a listener of another shape than the one stored throws <see cref="InvalidCastException"/>.
/// </remarks>
public static class EventManager
{
    private static readonly Dictionary<string, Delegate> eventDictionary = new();

    public static void Subscribe(string eventName, Action listener) => Add(eventName, listener);

    public static void Subscribe<T>(string eventName, Action<T> listener) => Add(eventName, listener);

    /// <summary>Removes the last occurrence of an equal listener (same handler of the same object).</summary>
    public static void Unsubscribe(string eventName, Action listener) => Remove(eventName, listener);

    public static void Unsubscribe<T>(string eventName, Action<T> listener) => Remove(eventName, listener);

    /// <summary>Calls the name's listeners in subscription order; nothing when it has none.</summary>
    public static void Publish(string eventName)
    {
        if (eventDictionary.TryGetValue(eventName, out Delegate? list)) Shaped<Action>(eventName, list)();
    }

    public static void Publish<T>(string eventName, T eventData)
    {
        if (eventDictionary.TryGetValue(eventName, out Delegate? list)) Shaped<Action<T>>(eventName, list)(eventData);
    }

    /// <summary>True when the name has at least one listener.</summary>
    internal static bool HasListeners(string eventName) => eventDictionary.ContainsKey(eventName);

    /// <summary>Forgets every listener (tests).</summary>
    internal static void ClearForTests() => eventDictionary.Clear();

    private static void Add<TDelegate>(string eventName, TDelegate listener) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        eventDictionary[eventName] = eventDictionary.TryGetValue(eventName, out Delegate? list)
            ? Delegate.Combine(Shaped<TDelegate>(eventName, list), listener)
            : listener;
    }

    private static void Remove<TDelegate>(string eventName, TDelegate listener) where TDelegate : Delegate
    {
        if (listener is null || !eventDictionary.TryGetValue(eventName, out Delegate? list)) return;
        Delegate? rest = Delegate.Remove(Shaped<TDelegate>(eventName, list), listener);
        if (rest is null) eventDictionary.Remove(eventName);
        else eventDictionary[eventName] = rest;
    }

    private static TDelegate Shaped<TDelegate>(string eventName, Delegate list) where TDelegate : Delegate =>
        list as TDelegate ?? throw new InvalidCastException(
            $"[EventManager] Event \"{eventName}\" holds {list.GetType().Name} listeners, not {typeof(TDelegate).Name}.");
}
