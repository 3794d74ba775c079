using Pello;
using Services.Analytics;
using Pello.Platform.Services.Sharing;

/// <summary>
/// Shares the game's packaged picture with the sharing text and link. The picture is copied into the installation's
/// own folder first; a share the sheet reports as done sets the share flag, which the activity's condition reads.
/// </summary>
/// <remarks>Main thread; the copy and the sheet answer on later frames.</remarks>
public sealed class ShareAction : ActivityAction
{
    public const string DefaultFileName = "shared_image.jpg";

    public string fileName = DefaultFileName;

    /// <summary>Where the packaged files are: the assets folder here, an address on a device that packs them.</summary>
    public static Func<string?> PackagedFolder { get; set; } = DefaultPackagedFolder;

    /// <summary>The installation's own files.</summary>
    public static Func<string?> PrivateFolder { get; set; } = DefaultPrivateFolder;

    public static string? DefaultPackagedFolder() => ServiceRoot.Current.Assets?.RootPath;

    public static string? DefaultPrivateFolder() => ServiceRoot.Current.DataFolder;

    public static void ResetStatics()
    {
        PackagedFolder = DefaultPackagedFolder;
        PrivateFolder = DefaultPrivateFolder;
    }

    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        ShareAsync().Forget((object?)App.inst ?? typeof(ShareAction));
    }

    public async Task ShareAsync()
    {
        if (PackagedFolder() is not { } packaged || PrivateFolder() is not { } own)
        {
            PPLogger.Error("Failed to copy image: the game's folders are not known.");
            return;
        }
        string source = packaged.Contains("://", StringComparison.Ordinal) ? packaged.TrimEnd('/') + "/" + fileName : Path.Combine(packaged, fileName);
        string target = Path.Combine(own, fileName);
        if (source.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(source, UriKind.Absolute, out Uri? address))
            {
                PPLogger.Error("Failed to copy image: " + source + " is not an address.");
                return;
            }
            var read = await ServiceRoot.Current.Http.GetBytesAsync(address);
            if (!read.IsOk)
            {
                PPLogger.Error("Failed to copy image: " + read.Error);
                return;
            }
            if (!TryWrite(target, read.Bytes)) return;
        }
        else if (!File.Exists(target) && !TryCopy(source, target))
        {
            return;
        }
        Share(target);
    }

    // Written beside the target and renamed into place: a copy cut short never stands as the picture, since a
    // picture already there is shared as it is from then on.
    private static bool TryCopy(string source, string target) => Replace(target, temporary => File.Copy(source, temporary, overwrite: true));

    private static bool TryWrite(string target, byte[] bytes) => Replace(target, temporary => File.WriteAllBytes(temporary, bytes));

    private static bool Replace(string target, Action<string> write)
    {
        string temporary = target + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            write(temporary);
            File.Move(temporary, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error("Failed to copy image: " + e.Message);
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private static void Share(string path)
    {
        if (ServiceRoot.Current.ShareSheet is not { } sheet)
        {
            PPLogger.Error("[Share] No share sheet is set up.");
            return;
        }
        PPLogger.Log("Sharing file: " + path);
        sheet.Share(path, LocalizationManager.Instance.GetLocalizedValue("share_url_text"), Config.Constants.sharingURL, Shared);
    }

    private static void Shared(ShareResult result)
    {
        if (!result.IsShared) return;
        if (App.m_PlayerProfile is { } profile) profile._PhotoShareRewardClaimed = true;
        ActivityService.Current?.CheckBooleanConditionActivitiesAsync().Forget(typeof(ShareAction));
        AttributionEventTracker.TrackShare("activity_share", result.Target ?? "");
    }
}
