using Pello.Platform.Assets;
using Pello.Platform.Audio;
using Pello.Platform.Device;
using Pello.Platform.Net;
using Pello.Platform.Rendering;
using Pello.Platform.Services;
using Pello.Platform.Text;
using Pello.Platform.Timing;

namespace Pello;

/// <summary>
/// What the host (the desktop window or a headless test) brings to the composition: its clock, device, link opener,
/// asset store, clipboard, screen capture, text measurer, sound and HTTP. Back ends still to come join here, one
/// property each, and <see cref="GameComposition.Connect"/> hands them to the <see cref="ServiceRoot"/>.
/// </summary>
public sealed class HostBackEnds
{
    public required IClock Clock { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    public required IDeviceInfo Device { get; init; }

    /// <summary>Content by key; headless hosts load on the main thread (<c>loadInBackground: false</c>).</summary>
    public required AssetStore Assets { get; init; }

    /// <summary>The system clipboard; an in-memory one when the host has none.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>Reads the drawn screen and renders off-screen; headless hosts keep the recording capture.</summary>
    public ScreenGrabber Capture { get; init; } = ScreenGrabber.Headless();

    /// <summary>Measures texts the way the renderer draws them; headless hosts keep the monospace metrics.</summary>
    public ITextMeasurer TextMeasurer { get; init; } = new MonospaceTextMeasurer();

    /// <summary>What plays sound, owned by the host; silent (and keeping time) when the host has no device.</summary>
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();

    /// <summary>HTTP GET for outside services; one that reaches nothing when the host gives none (tests, headless).</summary>
    public IHttpGetClient Http { get; init; } = UnreachableHttpGetClient.Instance;

    /// <summary>Asks the host to close the way its window closes; none when the host cannot (headless).</summary>
    public Action? Quit { get; init; }
}
