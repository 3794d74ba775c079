using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The parts of a navigation entry that a laid-out view fills in.</summary>
public class NavigatorObj : Component
{
    public Button? _Button;
    public Text? _Title, _SetType;
    public Image? _SetImage;
}
