namespace Pello.Platform.Tweens;

/// <summary>A filled image's fill amount in 0..1.</summary>
public interface IHasFillAmount
{
    float FillAmount { get; set; }
}
