using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The parts of a mini-game's card that a laid-out view fills in.</summary>
public class MiniGamePick : Component
{
    public Text? _Title;
    public Button? _PlayBtn, _LockedBtn;
    public Image? _Sprite;
    public SceneObject? _Lock;
}
