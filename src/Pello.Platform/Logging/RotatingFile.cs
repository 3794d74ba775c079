using System.Text;

namespace Pello.Platform.Logging;

/// <summary>
/// Appends to a log file that never grows past a cap: when the next line would cross it, the file becomes NAME.1
/// (replacing the older one) and a new file begins. A game left running for weeks keeps two files at most.
/// </summary>
/// <remarks>Callers serialise appends to the same path.</remarks>
public static class RotatingFile
{
    /// <summary>The usual cap of one log file.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    public const string OlderSuffix = ".1";

    /// <summary>Appends the bytes, rotating first when they would take the file past <paramref name="maxBytes"/>.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes, long maxBytes)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var info = new FileInfo(path);
        if (info.Exists && info.Length > 0 && info.Length + bytes.Length > maxBytes) File.Move(path, path + OlderSuffix, overwrite: true);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    public static void Append(string path, string text, long maxBytes) => Append(path, new UTF8Encoding(false).GetBytes(text), maxBytes);
}
