namespace Pello.Platform.Services.CrashReporting;

/// <summary>What the crash reporter's dependency check found; only <see cref="Available"/> lets it run.</summary>
public enum CrashDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
