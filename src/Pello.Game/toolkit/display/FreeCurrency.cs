using Pello.Platform.Core;

/// <summary>Hides itself once none of its children is shown; checks every second while enabled.</summary>
public class FreeCurrency : Component
{
    protected override void OnEnable() => InvokeRepeating(Check, 0.05f, 1f);

    protected override void OnDisable() => CancelInvoke();

    public void Check()
    {
        if (SceneObject.Children.Any(c => c.ActiveSelf)) return;
        SceneObject.SetActive(false);
    }
}
