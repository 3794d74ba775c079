namespace Pello.Platform.Storage;

/// <summary>What <see cref="SettingsStore.Load"/> found: the settings, or an error message for the launcher to show.</summary>
public sealed record SettingsLoadResult(GameSettings? Settings, string? Error, bool Created)
{
    public bool Succeeded => Settings is not null;
}
