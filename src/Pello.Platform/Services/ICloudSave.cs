namespace Pello.Platform.Services;

/// <summary>
/// The game backend's cloud key-value save for the signed-in player: text values under keys. Failures of the service
/// arrive as <see cref="CloudSaveException"/>.
/// </summary>
/// <remarks>Call from the main thread; awaiting resumes on the caller's context.</remarks>
public interface ICloudSave
{
    /// <summary>Stores every entry under its key in one call, replacing what was there; other keys are kept.</summary>
    Task SaveAsync(IReadOnlyDictionary<string, string> entries);

    /// <summary>Exactly the texts saved under those of <paramref name="keys"/> that are stored; the others are absent.</summary>
    Task<IReadOnlyDictionary<string, string>> LoadAsync(IReadOnlyCollection<string> keys);

    /// <summary>Every key stored for the player.</summary>
    Task<IReadOnlyList<string>> ListKeysAsync();
}
