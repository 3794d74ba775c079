/*
 * Checks the typewriter, which reveals and erases a text by changing its MaxVisibleCharacters as
 * the host's time advances. A value of -1 there means no limit, which is how a fully typed text
 * ends up. The tests step the host by set times and compare that limit, the events raised and what
 * was drawn.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

using Text = Pello.Platform.UI.Text;

public class TypewriterTests
{
    [Theory]
    [InlineData(10f, 0.25f, 2)]
    [InlineData(10f, 0.5f, 5)]
    [InlineData(60f, 0.05f, 3)]
    [InlineData(0f, 0.02f, 5)]
    public void TypesLettersInGameTime(float perSecond, float seconds, int visible)
    {
        var (host, canvas) = UiTestHost.Create();
        var obj = Ui.CreateChild(canvas.SceneObject, "Line", new Vector2(600, 80)).SceneObject;
        var text = obj.AddComponent<Text>();
        var writer = obj.AddComponent<Typewriter>();
        writer.CharactersPerSecond = perSecond;
        int started = 0, finished = 0;
        writer.TypingStarted += () => started++;
        writer.TypingFinished += () => finished++;
        writer.Type("<color=#FF0000>He</color>llo"); // five letters; the tags are never typed
        host.StepSeconds(seconds);
        // Whole letters count: 10 per second for 0.25 seconds is 2.5, so 2 are visible. A speed of
        // 0 shows all five at once. A negative limit is read as 5 here.
        Assert.Equal(visible, text.MaxVisibleCharacters < 0 ? 5 : text.MaxVisibleCharacters);
        Assert.Equal(1, started);
        Assert.Equal(visible == 5 ? 1 : 0, finished);
        var drawn = host.Renderer.LastFrame.Commands.Where(c => c.Kind == DrawKind.TextBlock).ToList();
        // A frame without a text block counts as zero visible letters.
        Assert.Equal(visible, drawn.Count == 0 ? 0 : drawn[0].TextBlock!.VisibleCharacters);
    }

    [Fact]
    public void SkipShowsAllAndDisappearErasesLetterByLetter()
    {
        var (host, canvas) = UiTestHost.Create();
        var obj = Ui.CreateChild(canvas.SceneObject, "Line", new Vector2(600, 80)).SceneObject;
        var text = obj.AddComponent<Text>();
        var writer = obj.AddComponent<Typewriter>();
        writer.CharactersPerSecond = 10;
        var events = new List<string>();
        writer.TypingFinished += () => events.Add("typed");
        writer.DisappearStarted += () => events.Add("erasing");
        writer.DisappearFinished += () => events.Add("erased");
        writer.Type("Hello");
        host.Step();
        writer.Skip();
        // Skip takes effect at once, with no step before these checks.
        Assert.Equal(TypewriterPhase.Shown, writer.Phase);
        Assert.Equal(-1, text.MaxVisibleCharacters);

        writer.Disappear();
        host.StepSeconds(0.2f);
        // Erasing uses the typing speed: 0.2 seconds at 10 per second removes 2 of 5 letters.
        Assert.Equal(3, text.MaxVisibleCharacters);
        host.StepSeconds(0.35f);
        // After 0.55 seconds in all, 5.5 letters are due, but the limit stops at 0 and does not
        // fall to -1, which would show everything.
        Assert.Equal(0, text.MaxVisibleCharacters);
        Assert.DoesNotContain(host.Renderer.LastFrame.Commands, c => c.Kind == DrawKind.TextBlock);
        Assert.Equal(new[] { "typed", "erasing", "erased" }, events);
    }
}
