using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Services.Notifications;

/// <summary>
/// The notification permission as this machine keeps it: notification_permission.json in the data folder, like the
/// operating system's own record, outside the game's preferences. The request answers at once with
/// <see cref="Answer"/> (granted unless a test says otherwise).
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalNotificationPermission : INotificationPermission
{
    public const string FileName = "notification_permission.json";

    public LocalNotificationPermission(string path)
    {
        FilePath = Path.GetFullPath(path);
        Status = Load();
    }

    public string FilePath { get; }

    public NotificationPermissionStatus Status { get; private set; }

    /// <summary>Test switch: the player's answer to the next request.</summary>
    public NotificationPermissionStatus Answer { get; set; } = NotificationPermissionStatus.Granted;

    public int Requests { get; private set; }

    public Task<NotificationPermissionStatus> RequestAsync()
    {
        if (Status == NotificationPermissionStatus.NeverRequested)
        {
            Requests++;
            Status = Answer == NotificationPermissionStatus.NeverRequested ? NotificationPermissionStatus.Denied : Answer;
            Save();
        }
        return Task.FromResult(Status);
    }

    private NotificationPermissionStatus Load()
    {
        if (!File.Exists(FilePath)) return NotificationPermissionStatus.NeverRequested;
        try
        {
            string text = JsonLenient.TryParseObject(SmallFile.ReadAllText(FilePath, 64 * 1024)).GetString("status");
            if (Enum.TryParse(text, ignoreCase: true, out NotificationPermissionStatus s) && Enum.IsDefined(s)) return s;
            Log.Error($"[Notifications] {FilePath} holds no permission status; treating it as never requested.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Notifications] Could not read {FilePath}: {e.Message}");
        }
        return NotificationPermissionStatus.NeverRequested;
    }

    private void Save()
    {
        try { AtomicFile.Write(FilePath, new JsonObject { ["status"] = Status.ToString() }.ToUtf8Bytes()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Notifications] Could not write {FilePath}: {e.Message}");
        }
    }
}
