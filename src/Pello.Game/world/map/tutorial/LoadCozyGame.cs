using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A button that loads a cozy moment's scene by key and hands the screen over to it.</summary>
/// <remarks>Main thread; on the button's object.</remarks>
public class LoadCozyGame : Component
{
    public string _Scene = string.Empty;
    public Action? _Callback;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Load);

    /// <summary>Loads the scene additively; when it is there, the hub steps aside for it.</summary>
    public virtual void Load() => GameSceneLoader.Load(_Scene, _Callback);
}
