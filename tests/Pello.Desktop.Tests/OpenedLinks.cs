using Pello.Platform.Services;

namespace Pello.Desktop.Tests;

/// <summary>Keeps the links the game asks to open instead of starting a browser.</summary>
public sealed class OpenedLinks : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
