/*
 * Checks that a toggle manager keeps a single toggle on, and that a speech bubble stays readable
 * and inside the view. The toggle and text tests build small object trees in a ToolkitHost, while
 * the edge test calls the static ShiftInto with plain numbers.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class ToggleAndBubbleTests
{
    [Fact]
    public void With_switch_off_allowed_the_manager_keeps_exactly_one_custom_toggle_on()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var manager = host.Add<ToggleManager>("Manager", m => m.allowSwitchOff = true);
        var toggles = Enumerable.Range(0, 3).Select(i => host.Add<CustomToggle>("T" + i, c =>
        {
            c.SceneObject.AddComponent<RectTransform>();
            c.SceneObject.AddComponent<Toggle>();
            c.toggleManager = manager;
        }, canvas.SceneObject).GetComponent<Toggle>()!).ToList();
        // The link is wired in both directions by hand: each CustomToggle knows the manager, and
        // the manager lists the Toggle components.
        manager.toggles.AddRange(toggles);

        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.True(manager.AnyTogglesOn());
    }

    /// <summary>
    /// The text sits below the character and inherits its X scale. Giving it the same sign cancels
    /// the mirroring, as -1 × -1 = 1. A scale of 0 is treated like a negative one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, -1f)]
    public void The_bubble_text_stays_readable_whichever_way_the_character_faces(float characterScaleX, float textScaleX)
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var character = Ui.CreateChild(canvas.SceneObject, "Pello");
        character.Transform.LocalScale = new Vector2(characterScaleX, 1f);
        var bubble = Ui.CreateChild(character.SceneObject, "Bubble").SceneObject;
        var text = Ui.CreateChild(bubble, "Text").SceneObject.AddComponent<Text>();
        var speech = host.Add<Pello.SpeechBubble>("Speech", s => (s._Pello, s.bubbleObject, s.textMesh) = (character.Transform, bubble, text));
        speech.Show("Hi!");
        host.Host.StepSeconds(0.5f);
        Assert.Equal(textScaleX, text.Transform.LocalScale.X);
        Assert.Equal(Pello.SpeechBubble.ShownScale, bubble.Transform.LocalScale.Y, 3);
        Assert.Equal("Hi!", text.Value);

        speech.Hide();
        // Half a second is enough for the bubble to shrink to 0 and then be switched off.
        host.Host.StepSeconds(0.5f);
        Assert.False(bubble.ActiveSelf);
        Assert.Equal(0f, bubble.Transform.LocalScale.Y, 3);
    }

    /// <summary>
    /// The bubble spans centre ± halfWidth. At 4.5 ± 1 it reaches 5.5, which is 0.5 past the edge,
    /// hence -0.5. At 3 ± 6 it cannot fit, so its centre moves to the middle of the view, 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -5f, 5f, 0f)]      // well inside: stays put
    [InlineData(4.5f, 1f, -5f, 5f, -0.5f)] // past the right edge: slides left just enough
    [InlineData(-4.8f, 1f, -5f, 5f, 0.8f)] // past the left edge: slides right
    [InlineData(3f, 6f, -5f, 5f, -3f)]     // wider than the view: centred on it
    public void A_bubble_near_the_view_edge_slides_back_into_view(float centre, float halfWidth, float min, float max, float shift) =>
        Assert.Equal(shift, Pello.SpeechBubble.ShiftInto(centre, halfWidth, min, max), 4);
}
