/*
 * Keeps the last user id and the last value per key in memory, so a test can read them back.
 */
namespace Pello.Game.Tests.Startup;

internal sealed class RecordingCrashReporter : ICrashReporter
{
    public string? UserId { get; private set; }

    public Dictionary<string, string> Keys { get; } = new();

    public void SetUserId(string userId) => UserId = userId;

    public void SetCustomKey(string key, string value) => Keys[key] = value;
}
