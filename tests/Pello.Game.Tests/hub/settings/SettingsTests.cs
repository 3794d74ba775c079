/*
 * Tests the volume sliders and the player ID line of the settings panel. Volume builds a slider
 * with its VolumeController for music or sound effects and activates it last, since opening reads
 * the profile; the tests therefore set the stored volumes first. One test moves the slider and
 * reads the profile, another goes the opposite way, and the ID test swaps in a fake backend
 * identity.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Settings;

public class SettingsTests
{
    // The music is stored at three quarters of the slider; halves round to even on the slider's scale.
    [Theory]
    [InlineData(VolumeController.MusicType.Music, 0.125f, 0.09f)]
    [InlineData(VolumeController.MusicType.Music, 1f, 0.75f)]
    [InlineData(VolumeController.MusicType.SoundEffect, 0.125f, 0.12f)]
    [InlineData(VolumeController.MusicType.SoundEffect, 0.135f, 0.14f)]
    public void MovingAVolumeSlider_StoresTheRoundedValue(VolumeController.MusicType type, float slider, float stored)
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        // Both volumes start at 0.3, which no case expects, so a match can only come from the
        // slider. For music, 0.125 rounds to 0.12 and three quarters of that is 0.09.
        profile._Volume = profile._SFXVolume = 0.3f;
        VolumeController volume = Volume(host, type, out Slider control);

        control.Value = slider;

        float value = type == VolumeController.MusicType.Music ? profile._Volume : profile._SFXVolume;
        Assert.Equal(stored, value, 5);
        Assert.Equal("on", volume._SpeakerImg!.Sprite);
    }

    /// <summary>
    /// Reopening undoes the music scale: 0.375 / 0.75 = 0.5, while 0.9 / 0.75 = 1.2 is held at the
    /// slider's end, 1. Sound effects are shown as stored, and zero picks the muted sprite.
    /// </summary>
    [Theory]
    [InlineData(VolumeController.MusicType.Music, 0.375f, 0.5f, "on")]
    [InlineData(VolumeController.MusicType.Music, 0.9f, 1f, "on")]
    [InlineData(VolumeController.MusicType.SoundEffect, 0f, 0f, "muted")]
    public void ASliderReopens_WhereThePlayerLeftIt(VolumeController.MusicType type, float stored, float shown, string speaker)
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile._Volume = profile._SFXVolume = stored;

        VolumeController volume = Volume(host, type, out Slider control);

        Assert.Equal(shown, control.Value, 5);
        Assert.Equal(speaker, volume._SpeakerImg!.Sprite);
    }

    /// <summary>
    /// An ID is shown only when the backend is initialized and the ID is not empty; either one
    /// missing gives the same text.
    /// </summary>
    [Theory]
    [InlineData(false, "p-42", "Player ID: Not online")]
    [InlineData(true, "", "Player ID: Not online")]
    [InlineData(true, "p-42", "Player ID: p-42")]
    public void ThePlayerIdLine_SaysNotOnline_WithoutASignedInId(bool initialized, string id, string line)
    {
        using var host = new ToolkitHost();
        // Replaced before the panel is added, because the panel writes the line as it starts and
        // nothing here asks it to refresh.
        AppServices.Backend = new Identity(initialized, id);
        SettingsAnimation panel = host.Add<SettingsAnimation>("Settings", s => s._PlayerID = host.Add<Text>("Id"));

        Assert.Equal(line, panel._PlayerID!.Value);
    }

    private sealed record Identity(bool IsInitialized, string? PlayerId) : IGameBackendIdentity;

    private static VolumeController Volume(ToolkitHost host, VolumeController.MusicType type, out Slider slider)
    {
        var obj = new Pello.Platform.Core.SceneObject("Slider");
        obj.SetActive(false);
        host.Scene.Add(obj);
        Image speaker = host.Add<Image>("Speaker");
        // The controller is given no reference to the slider, so both sit on one object, with the
        // slider added first.
        slider = obj.AddComponent<Slider>();
        var volume = obj.AddComponent<VolumeController>();
        volume._Type = type;
        volume._SpeakerImg = speaker;
        // Index 0 is shown while there is sound and index 1 at zero volume.
        volume._Speakers = ["on", "muted"];
        obj.SetActive(true);
        return volume;
    }
}
