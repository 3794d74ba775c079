using System.Text;

namespace Pello.Platform.Storage;

/// <summary>
/// Reads files that come from outside or that anyone may have replaced (settings, saves, preferences, the stand-ins'
/// records) without trusting what they are: nothing larger than a cap, and nothing that is not a regular file with
/// content, since opening a pipe or a device can block the caller for ever or never end.
/// </summary>
/// <remarks>Any thread.</remarks>
public static class SmallFile
{
    /// <summary>
    /// The file's UTF-8 text (a byte-order mark is honoured). See <see cref="ReadAllBytes"/> for what is read.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The file's bytes. A file of no size is read as empty without being opened: pipes and devices report no size
    /// (also behind a link), and an empty regular file holds nothing anyway. Throws <see cref="FileNotFoundException"/>
    /// when nothing is there, and <see cref="IOException"/> for a file over <paramref name="maxBytes"/> (also one that
    /// grows past it while read) or that cannot be read.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        long length = ContentLength(path);
        if (length == 0) return [];
        if (length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes.");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        using var content = new MemoryStream((int)length);
        var chunk = new byte[Math.Min(81920, maxBytes + 1)];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - content.Length))) > 0)
        {
            content.Write(chunk, 0, read);
            if (content.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes.");
        }
        return content.ToArray();
    }

    // The size of what the path finally names: a link reports its own length, not its target's.
    private static long ContentLength(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist.", path);
        if (info.LinkTarget is null) return info.Length;
        if (File.ResolveLinkTarget(path, returnFinalTarget: true) is FileInfo { Exists: true } target) return target.Length;
        throw new FileNotFoundException($"{path} links to nothing that can be read.", path);
    }
}
