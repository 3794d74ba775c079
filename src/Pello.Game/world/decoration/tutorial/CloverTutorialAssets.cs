using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>What the clover tutorial's loaded part holds: the speech text, the tap hint, the arrow (Pello's picture is its first child) and the root they rest under.</summary>
/// <remarks>Main thread; on the root of <see cref="CloverTutorialTemplate"/>.</remarks>
public class CloverTutorialAssets : Component
{
    public Text? _Text;
    public SceneObject? _Tap;
    public RectTransform? _Arrow;
    public RectTransform? _Tutorial;
}
