using Pello.Platform.Core;

/// <summary>
/// Hides one object while another is active, and gives it back as it was once that one goes: a hub control that
/// must not show over a game's scene, a game's top bar under its result screen. Once the watched object is destroyed
/// the hider has given the other back and goes too.
/// </summary>
/// <remarks>Main thread; on an object that stays active.</remarks>
public class HideWhileActive : Component
{
    public SceneObject? watched;
    public SceneObject? hidden;

    private bool _hiding;
    private bool _wasShown;

    /// <summary>Hides <paramref name="hidden"/> while <paramref name="watched"/> is active, from a hider on <paramref name="holder"/> (which stays active).</summary>
    public static HideWhileActive Attach(SceneObject holder, SceneObject watched, SceneObject hidden)
    {
        var hide = holder.AddComponent<HideWhileActive>();
        (hide.watched, hide.hidden) = (watched, hidden);
        return hide;
    }

    protected override void LateUpdate()
    {
        if (watched is null || hidden is null || hidden.IsDestroyed) return;
        bool on = !watched.IsDestroyed && watched.ActiveSelf;
        if (on != _hiding)
        {
            _hiding = on;
            if (on)
            {
                _wasShown = hidden.ActiveSelf;
                hidden.SetActive(false);
            }
            else if (_wasShown) hidden.SetActive(true);
        }
        if (watched.IsDestroyed) Destroy(this);
    }
}
