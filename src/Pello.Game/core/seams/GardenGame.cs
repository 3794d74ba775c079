using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The game selector's entry card, as far as the toolkit reaches it.</summary>
public class GardenGame : Component
{
    public Text? _Title;
    public Text? _Description;
    public Image? _Icon;
    public RectTransform? _IconRect;
    public SceneObject? _Sparkle;
}
