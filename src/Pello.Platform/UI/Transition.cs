namespace Pello.Platform.UI;

/// <summary>How a control shows its state (normal, highlighted, pressed, disabled).</summary>
public enum Transition
{
    None,

    /// <summary>Tints <see cref="Selectable.TargetGraphic"/> with the state's colour.</summary>
    ColorTint,

    /// <summary>Scales the control's object by the state's scale.</summary>
    Scale,
}
