/// <summary>Something the player taps, as a logic component listens to it; a button view supplies one.</summary>
/// <remarks>Main thread.</remarks>
public interface IClickSource
{
    event Action? Clicked;
}

/// <summary>A button's taps as a click source.</summary>
public sealed class ButtonClicks(Pello.Platform.UI.Button button) : IClickSource
{
    public event Action? Clicked
    {
        add { if (value is not null) button.OnClick.AddListener(value); }
        remove { if (value is not null) button.OnClick.RemoveListener(value); }
    }
}
