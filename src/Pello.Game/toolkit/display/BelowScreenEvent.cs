using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Fires when its object has fallen more than an offset below the bottom of the view.</summary>
public class BelowScreenEvent : Component
{
    public UiEvent _Action = new();
    public bool _DoOnlyOnce = true;
    public float _Offset;
    public bool actioned;

    protected override void Update()
    {
        if (_DoOnlyOnce && actioned) return;
        if (Config.Screen.worldYBottom <= Transform.Position.Y + _Offset) return;
        actioned = true;
        _Action.Invoke();
    }
}
