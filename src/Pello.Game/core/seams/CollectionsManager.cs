namespace Pello.Collections;

/// <summary>The sketch collections as far as the library's rules ask, read from the profile's collection progress.</summary>
public static class CollectionsManager
{
    public static bool IsFirstCollectionStarted() => App.m_PlayerProfile?.CollectionsProgress.Count > 0;

    public static bool AreAllCollectionsFullyRendered() => false;
}
