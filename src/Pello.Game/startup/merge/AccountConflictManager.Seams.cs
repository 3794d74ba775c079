namespace Pello;

public static partial class AccountConflictManager
{
    /// <summary>
    /// Puts a routine at the front of the sequential routine queue with a time limit in game seconds. Unset, the merge
    /// starts at once.
    /// </summary>
    public static Action<Func<Task>, float>? QueueFirst
    {
        get => ServiceRoot.Current.QueueFirst;
        set => ServiceRoot.Current.QueueFirst = value;
    }

    /// <summary>The cloud's level-data text, null when it has none or cannot be read. Unset: none.</summary>
    public static Func<Task<string?>>? RetrievePlayerLevels
    {
        get => ServiceRoot.Current.RetrievePlayerLevels;
        set => ServiceRoot.Current.RetrievePlayerLevels = value;
    }

    /// <summary>Closes the loading overlay once a merge is done.</summary>
    public static Action? CloseLoadingOverlay
    {
        get => ServiceRoot.Current.CloseLoadingOverlay;
        set => ServiceRoot.Current.CloseLoadingOverlay = value;
    }
}
