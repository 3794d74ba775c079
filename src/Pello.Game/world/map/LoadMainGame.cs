using Pello.Platform.UI;

namespace Pello;

/// <summary>A button that loads a main game's scene by key like a cozy one, but at most once in its life.</summary>
/// <remarks>Main thread; on the button's object.</remarks>
public class LoadMainGame : LoadCozyGame
{
    public bool isLoading;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => LoadOnce().Forget(this));

    /// <summary>The first call loads; every later one is ignored.</summary>
    public Task<bool> LoadOnce()
    {
        if (isLoading) return Task.FromResult(false);
        isLoading = true;
        return Load();
    }
}
