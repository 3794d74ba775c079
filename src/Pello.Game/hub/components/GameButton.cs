using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>The base of the game buttons: learn more, play and locked; no behaviour of its own.</summary>
public class GameButton : Component
{
    public Button? _Info;
    public Button? _PlayBtn;
    public Button? _LockedBtn;
}
