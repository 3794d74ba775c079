namespace Pello.Platform.Services.Sharing;

/// <summary>
/// The share sheet on this machine, which has no social apps: a share copies the picture into a folder of its own
/// with a text file beside it holding the message and link, and counts as shared when the picture could be copied.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalShareSheet : IShareSheet
{
    private readonly string _folder;
    private readonly List<string> _shared = new();

    /// <param name="folder">Where shared pictures are kept (created on the first share).</param>
    public LocalShareSheet(string folder) => _folder = Path.GetFullPath(folder);

    /// <summary>Test switch: the player backs out of the sheet.</summary>
    public bool Cancel { get; set; }

    /// <summary>The copies written so far, oldest first.</summary>
    public IReadOnlyList<string> Shared => _shared;

    public void Share(string filePath, string message, string? url, Action<bool>? done)
    {
        bool shared = !Cancel && TryCopy(filePath, message, url);
        done?.Invoke(shared);
    }

    private bool TryCopy(string filePath, string message, string? url)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath)) return false;
        try
        {
            Directory.CreateDirectory(_folder);
            // Copies of earlier runs stay: the next free number is taken.
            int n = 1;
            string name, copy;
            do
            {
                name = "share-" + (n++).ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
                copy = Path.Combine(_folder, name + Path.GetExtension(filePath));
            }
            while (File.Exists(copy));
            File.Copy(filePath, copy, overwrite: false);
            File.WriteAllText(Path.Combine(_folder, name + ".txt"), message + "\n" + (url ?? ""));
            _shared.Add(copy);
            return true;
        }
        catch (IOException e)
        {
            Logging.Log.Error("[LocalShareSheet] The picture could not be shared: " + e.Message);
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Logging.Log.Error("[LocalShareSheet] The picture could not be shared: " + e.Message);
            return false;
        }
    }
}
