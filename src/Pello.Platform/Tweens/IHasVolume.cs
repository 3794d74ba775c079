namespace Pello.Platform.Tweens;

/// <summary>An audio source's volume in 0..1.</summary>
public interface IHasVolume
{
    float Volume { get; set; }
}
