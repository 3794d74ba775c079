/*
 * Tests the word search opacity setting, from the slider through the stored profile value and
 * percent label to the highlights that use it. Controller builds the slider and its
 * OpacityController and activates them last, so the profile must exist, with any stored value set,
 * before it is called. Changes are announced to subscribers, and a HighlightOpacity follows them
 * while it is enabled.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Settings;

public class OpacityTests
{
    /// <summary>
    /// On the percent scale 12.5 goes to 12 and 13.5 to 14, each to its even neighbour. The float
    /// nearest 0.57 lies just below it, so cutting off instead of rounding could show 56%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f, "12%")]
    [InlineData(0.135f, 0.14f, "14%")]
    [InlineData(0.57f, 0.57f, "57%")]
    public void ASliderValue_IsStoredAtTwoDecimals_HalvesToEven(float value, float stored, string percent)
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        OpacityController opacity = Controller(host, out Slider slider);

        slider.Value = value;

        Assert.Equal(stored, profile._WordSearchOpacity, 5);
        Assert.Equal(percent, opacity._Percent!.Value);
    }

    [Fact]
    public void OpeningWithAStoredHalf_Shows50Percent_AndAnnouncesIt()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._WordSearchOpacity = 0.5f;
        var heard = new List<float>();
        // Subscribed before the controller exists, so that the announcement made on opening is
        // heard.
        OpacityController.Subscribe(heard.Add);

        OpacityController opacity = Controller(host, out Slider slider);

        Assert.Equal("50%", opacity._Percent!.Value);
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(0.5f, heard[^1]);
        // One or two announcements are accepted on opening; what counts is that the last one
        // carries the stored value.
        Assert.InRange(heard.Count, 1, 2);
    }

    [Fact]
    public void AHighlight_FollowsWhileEnabled_AndKeepsItsAlphaWhileDisabled()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile();
        OpacityController opacity = Controller(host, out _);
        Image image = host.Add<Image>("Highlight");
        image.SceneObject.AddComponent<HighlightOpacity>();

        opacity.ChangeOpacity(0.3f);
        Assert.Equal(0.3f, image.Color.A, 5);
        // The change to 0.8 comes while the highlight is inactive and is missed. Enabling it again
        // does not catch up, so 0.3 stays until the next change, to 0.9.
        image.SceneObject.SetActive(false);
        opacity.ChangeOpacity(0.8f);
        image.SceneObject.SetActive(true);
        Assert.Equal(0.3f, image.Color.A, 5);
        opacity.ChangeOpacity(0.9f);
        Assert.Equal(0.9f, image.Color.A, 5);
    }

    private static OpacityController Controller(ToolkitHost host, out Slider slider)
    {
        var obj = new SceneObject("Opacity");
        // Kept inactive until the slider and label are assigned, because activation is what loads
        // the stored opacity into them.
        obj.SetActive(false);
        host.Scene.Add(obj);
        slider = obj.AddComponent<Slider>();
        var opacity = obj.AddComponent<OpacityController>();
        opacity._Slider = slider;
        opacity._Percent = host.Add<Text>("Percent");
        obj.SetActive(true);
        return opacity;
    }
}
