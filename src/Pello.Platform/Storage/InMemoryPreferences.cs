namespace Pello.Platform.Storage;

/// <summary>A preferences store that keeps everything in memory; for tests and headless runs.</summary>
/// <remarks>Any thread.</remarks>
public sealed class InMemoryPreferences : PreferencesBase
{
    /// <summary>How many times <see cref="PreferencesBase.Save"/> had something to write.</summary>
    public int SaveCount { get; private set; }

    private protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        SaveCount++;
        return true;
    }
}
