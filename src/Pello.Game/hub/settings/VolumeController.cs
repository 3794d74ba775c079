using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One volume slider of the settings (0 to 1). Music is stored scaled by the music's full volume (0.75), so the slider
/// reopens where the player left it; sound effects are stored as they are.
/// </summary>
/// <remarks>Main thread. Sits on the slider it controls.</remarks>
public class VolumeController : Component
{
    public enum MusicType
    {
        SoundEffect = 0,
        Music = 1,
    }

    public MusicType _Type;
    public Image? _SpeakerImg;

    /// <summary>[0] sound on, [1] muted.</summary>
    public string?[] _Speakers = [null, null];

    private Slider? _slider;

    protected override void Awake()
    {
        _slider = GetComponent<Slider>();
        if (App.m_PlayerProfile is { } profile && _slider is not null)
        {
            float volume = _Type == MusicType.Music
                ? Math.Clamp(profile._Volume / Config.Settings._BGMVolume, 0f, 1f)
                : profile._SFXVolume;
            _slider.SetValueWithoutNotify(volume);
            ShowSpeaker(volume);
        }
        _slider?.OnValueChanged.AddListener(VolumeChange);
    }

    public void VolumeChange(float value)
    {
        float rounded = SettingsRounding.TwoDecimals(value);
        if (App.m_PlayerProfile is { } profile)
        {
            if (_Type == MusicType.Music)
            {
                profile._Volume = Math.Clamp(rounded, 0f, 1f) * Config.Settings._BGMVolume;
                MusicController.Instance?.UpdateBGVolume();
            }
            else
            {
                profile._SFXVolume = rounded;
            }
        }
        ShowSpeaker(rounded);
    }

    private void ShowSpeaker(float volume)
    {
        if (_SpeakerImg is not null) _SpeakerImg.Sprite = _Speakers[volume > 0f ? 0 : 1];
    }
}
