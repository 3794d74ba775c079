using Pello.Platform.Audio;

namespace Pello.Platform.Core;

// The sound back end: silent until the host hands in a device's.
public sealed partial class Engine
{
    private IAudioBackend? _audio;
    private IFrameStep? _audioStep;

    /// <summary>
    /// What plays this engine's sound. Silent unless the host sets another before the first scene loads; it is
    /// ticked once a frame with real time, so music keeps going at time scale 0. The host owns and disposes it.
    /// </summary>
    public IAudioBackend Audio
    {
        get => _audio ?? Attach(new SilentAudioBackend());
        set => Attach(value ?? throw new ArgumentNullException(nameof(value)));
    }

    private IAudioBackend Attach(IAudioBackend backend)
    {
        if (_audioStep is not null) RemoveStep(FrameStage.PreRender, _audioStep);
        _audio = backend;
        _audioStep = AddStep(FrameStage.PreRender, (_, real) => backend.Update(real));
        return backend;
    }
}
