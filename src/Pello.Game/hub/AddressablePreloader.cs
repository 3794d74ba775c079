/// <summary>Starts loading popup templates ahead of use, each once.</summary>
/// <remarks>Main thread. Templates are built in code, so loading one is remembering it is wanted.</remarks>
public class AddressablePreloader : SingletonComponent<AddressablePreloader>
{
    private readonly HashSet<string> _loaded = new();

    /// <summary>The template keys asked for so far.</summary>
    public IReadOnlyCollection<string> Loaded => _loaded;

    public void Preload(string? reference)
    {
        if (string.IsNullOrEmpty(reference) || !_loaded.Add(reference))
            PPLogger.Warning("Asset already loaded or reference is null.");
    }
}
