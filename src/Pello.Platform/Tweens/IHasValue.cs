namespace Pello.Platform.Tweens;

/// <summary>A control with a numeric value (a slider).</summary>
public interface IHasValue
{
    float Value { get; set; }
}
