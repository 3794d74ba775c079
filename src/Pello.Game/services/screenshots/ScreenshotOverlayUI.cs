using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The overlay shown inside a picture while it is taken (a logo, a caption); its content is the template's.</summary>
public class ScreenshotOverlayUI : Component
{
    public Text? _TextInImage;
}
