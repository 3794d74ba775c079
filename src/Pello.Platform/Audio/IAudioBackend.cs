namespace Pello.Platform.Audio;

/// <summary>What plays sound: the window library's device on the desktop, <see cref="SilentAudioBackend"/> otherwise.</summary>
/// <remarks>Main thread. The engine ticks it once a frame with real time (<see cref="Core.Engine.Audio"/>).</remarks>
public interface IAudioBackend : IDisposable
{
    /// <summary>For logs: "silent", "device".</summary>
    string Name { get; }

    /// <summary>The listener's volume over every channel, 0..1.</summary>
    float MasterVolume { get; set; }

    IAudioChannel OpenChannel();

    /// <summary>Feeds streams and retires finished sounds; <paramref name="realSeconds"/> since the last call.</summary>
    void Update(float realSeconds);
}
