using System.Text;

namespace Pello.Platform.Storage;

/// <summary>
/// Reads small text files that come from outside (settings, remote configuration) without trusting what they are:
/// nothing larger than a cap, and nothing that is not a regular file with content, since opening a pipe or a device
/// can block the caller for ever or never end.
/// </summary>
/// <remarks>Any thread.</remarks>
public static class SmallFile
{
    /// <summary>
    /// The file's UTF-8 text. A file of no size is read as empty without being opened: pipes and devices report no
    /// size, and an empty regular file holds nothing anyway. Throws <see cref="IOException"/> for a file over
    /// <paramref name="maxBytes"/> (also one that grows past it while read) or that cannot be read.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist.", path);
        if (info.Length == 0) return "";
        if (info.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes.");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[maxBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes.");
        using var reader = new StreamReader(new MemoryStream(buffer, 0, total), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
