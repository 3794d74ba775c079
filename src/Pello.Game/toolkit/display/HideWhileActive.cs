using Pello.Platform.Core;

/// <summary>
/// Hides one object while another is active, and gives it back as it was once that one goes: a hub control that
/// must not show over a game's scene.
/// </summary>
/// <remarks>Main thread; on an object that stays active.</remarks>
public class HideWhileActive : Component
{
    public SceneObject? watched;
    public SceneObject? hidden;

    private bool _hiding;
    private bool _wasShown;

    protected override void LateUpdate()
    {
        if (watched is null || hidden is null || hidden.IsDestroyed) return;
        bool on = !watched.IsDestroyed && watched.ActiveSelf;
        if (on == _hiding) return;
        _hiding = on;
        if (on)
        {
            _wasShown = hidden.ActiveSelf;
            hidden.SetActive(false);
        }
        else if (_wasShown) hidden.SetActive(true);
    }
}
