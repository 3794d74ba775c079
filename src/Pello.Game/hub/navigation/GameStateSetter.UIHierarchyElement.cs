namespace Pello;

public partial class GameStateSetter
{
    /// <summary>One listed interface root and the state it stands for.</summary>
    public struct UIHierarchyElement
    {
        public UIActivator? uiObject;
        public Enums.GameState gameState;
    }
}
