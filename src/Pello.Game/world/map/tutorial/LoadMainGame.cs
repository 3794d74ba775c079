namespace Pello;

/// <summary>A button that loads a main game's scene by key, at most once in its life.</summary>
/// <remarks>Main thread; on the button's object.</remarks>
public class LoadMainGame : LoadCozyGame
{
    public bool isLoading;

    public override void Load()
    {
        if (isLoading) return;
        isLoading = true;
        base.Load();
    }
}
