namespace Pello.Platform.Services.Sharing;

/// <summary>
/// The share sheet on this machine, which has no social apps. It shows the player the picture, text and link
/// (through <see cref="Ask"/>, the game's dialog); sharing copies the picture into a folder of its own as the next
/// free "share-NNN" with "share-NNN.txt" beside it holding the text and link, puts the text and link on the
/// clipboard, and reports Shared to "desktop". Backing out reports NotShared and copies nothing.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalShareSheet : IShareSheet
{
    public const string Target = "desktop";

    private readonly string _folder;
    private readonly IClipboard? _clipboard;
    private readonly List<string> _shared = new();

    /// <param name="folder">Where shared pictures are kept (created on the first share).</param>
    /// <param name="clipboard">Where the text and link go; none leaves the clipboard alone.</param>
    public LocalShareSheet(string folder, IClipboard? clipboard = null)
    {
        _folder = Path.GetFullPath(folder);
        _clipboard = clipboard;
    }

    /// <summary>Test switch: the player backs out of the sheet (no dialog is shown).</summary>
    public bool Cancel { get; set; }

    /// <summary>Shows the request and calls back with the player's choice (true: share); none shares at once.</summary>
    public Action<ShareRequest, Action<bool>>? Ask { get; set; }

    /// <summary>The text files written so far, oldest first (each beside its picture when there was one).</summary>
    public IReadOnlyList<string> Shared => _shared;

    public void Share(string? filePath, string message, string? url, Action<ShareResult>? done)
    {
        if (Cancel)
        {
            done?.Invoke(ShareResult.NotShared);
            return;
        }
        var request = new ShareRequest(string.IsNullOrEmpty(filePath) ? null : filePath, message ?? "", url ?? "");
        if (Ask is not { } ask)
        {
            done?.Invoke(Deliver(request));
            return;
        }
        bool answered = false;
        ask(request, share =>
        {
            if (answered) return;
            answered = true;
            done?.Invoke(share ? Deliver(request) : ShareResult.NotShared);
        });
    }

    /// <summary>The text and link as the clipboard and the text file hold them.</summary>
    public static string TextOf(ShareRequest request) => request.Url.Length == 0 ? request.Message : request.Message + "\n" + request.Url;

    private ShareResult Deliver(ShareRequest request)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            string? picture = request.FilePath is { } file && File.Exists(file) ? file : null;
            string extension = picture is null ? "" : Path.GetExtension(picture);
            // Copies of earlier runs stay: the next free number is taken.
            int n = 1;
            string name;
            do name = Path.Combine(_folder, "share-" + (n++).ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
            while (File.Exists(name + ".txt") || (picture is not null && File.Exists(name + extension)));
            if (picture is not null) File.Copy(picture, name + extension, overwrite: false);
            File.WriteAllText(name + ".txt", request.Message + "\n" + request.Url);
            _shared.Add(picture is null ? name + ".txt" : name + extension);
            if (_clipboard is not null) _clipboard.Text = TextOf(request);
            return new ShareResult(ShareStatus.Shared, Target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Error("[LocalShareSheet] The share could not be written: " + e.Message);
            return ShareResult.NotShared;
        }
    }
}
