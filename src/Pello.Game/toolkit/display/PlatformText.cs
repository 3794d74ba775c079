using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>A text that reads differently per platform; the game ships the Android wording.</summary>
public class PlatformText : Component
{
    public Text? _Text;
    public string _Android = string.Empty;
    public string _iOS = string.Empty;

    protected override void Awake()
    {
        if (_Text is not null) _Text.Value = _Android;
    }
}
