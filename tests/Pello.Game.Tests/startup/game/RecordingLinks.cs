using Pello.Platform.Services;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>A link opener that records what it was asked to open.</summary>
internal sealed class RecordingLinks : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
