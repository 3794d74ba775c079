using Pello.Platform.Core;

namespace Pello;

public partial class GameSelector
{
    /// <summary>One category's parts: its title's text key, its list and its header.</summary>
    public struct GameElements
    {
        public string title;
        public SceneObject? content;
        public SceneObject? titleContent;
    }
}
