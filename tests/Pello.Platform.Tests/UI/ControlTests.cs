/*
 * Drives the button, toggle, slider and input field through simulated pointer and keyboard input
 * and checks their values and events. Each test builds its control on a fresh canvas from
 * UiTestHost, adds listeners that count or record, then acts through the host (Click, PointerDown,
 * Input) or sets properties directly. Host steps run the frames in which held pointers and typed
 * keys take effect. The order of the recorded events matters as much as the final values.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The Image gives the pointer a graphic to hit and is also what the colour transition tints.
    /// </summary>
    private static Button MakeButton(SceneObject parent, string name, Vector2 size)
    {
        var rt = Ui.CreateChild(parent, name, size);
        rt.SceneObject.AddComponent<Image>();
        return rt.SceneObject.AddComponent<Button>();
    }

    [Fact]
    public void AButtonClickedByNameRunsItsListeners_UnlessItOrItsGroupIsNotInteractable()
    {
        var (host, canvas) = UiTestHost.Create(1280, 720);
        var button = MakeButton(canvas.SceneObject, "Play", new Vector2(300, 120));
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(-200, 100), new Vector2(300, 120));
        int clicks = 0;
        // A named local function instead of a lambda, so that RemoveListener below can be given an
        // equal delegate.
        void Count() => clicks++;
        button.OnClick.AddListener(Count);
        Assert.True(host.Click("Play"));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.Click("Play");
        // The direct call must respect Interactable too, not just the pointer path.
        button.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        button.Interactable = true;
        // The group sits on the canvas, an ancestor of the button, so its setting has to reach
        // down the hierarchy.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click("Play");
        Assert.Equal(1, clicks);
        group.Interactable = true;
        button.Click();
        Assert.Equal(2, clicks);
        button.OnClick.RemoveListener(Count);
        button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ColourAndScaleTransitionsFollowThePointer()
    {
        var (host, canvas) = UiTestHost.Create();
        var button = MakeButton(canvas.SceneObject, "B", new Vector2(200, 100));
        var image = button.GetComponent<Image>()!;
        button.PressedColor = new Pello.Platform.Rendering.Color(1, 0, 0);
        host.PointerDown("B");
        host.Step();
        Assert.Equal(button.PressedColor, image.Color);
        // The pointer is released but has not left the button, so it goes to highlighted, not back
        // to normal.
        host.PointerUp();
        host.Step();
        Assert.Equal(button.HighlightedColor, image.Color);

        button.Transition = Transition.Scale;
        host.PointerDown("B");
        host.Step();
        Assert.Equal(new Vector2(0.95f), button.Transform.LocalScale);
    }

    [Fact]
    public void AToggleGroupKeepsOneOn_UnlessSwitchOffIsAllowed_AndProgrammaticSetsNotify()
    {
        var (host, canvas) = UiTestHost.Create();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var rt = Ui.CreateChild(canvas.SceneObject, "T" + i, new Vector2(100, 100));
            // Places the toggles at -150, 0 and 150. Each is 100 wide, so they do not overlap and
            // a click by name meets just one.
            rt.AnchoredPosition = new Vector2(i * 150 - 150, 0);
            rt.SceneObject.AddComponent<Image>();
            toggles[i] = rt.SceneObject.AddComponent<Toggle>();
            // The lambda needs its own copy: a for loop shares one i, and every entry would
            // otherwise read 3.
            int k = i;
            toggles[i].OnValueChanged.AddListener(on => log.Add($"{k}:{on}"));
            toggles[i].Group = group;
        }
        Assert.True(toggles[0].IsOn); // a group that allows no switch-off turns its first toggle on
        host.Click("T1");
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        // Clicking the toggle that is on must not leave the group with none.
        host.Click("T1");
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        host.Click("T1");
        Assert.False(group.AnyTogglesOn());
        log.Clear();
        toggles[2].IsOn = true;
        Assert.Equal(new[] { "2:True" }, log);
        toggles[0].IsOn = true;
        // Order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "2:True", "2:False", "0:True" }, log);

        // Done while switching off is still allowed. Forbidding it afterwards makes the group turn
        // its first toggle on again.
        group.SetAllTogglesOff();
        group.AllowSwitchOff = false;
        Assert.True(toggles[0].IsOn);
    }

    [Fact]
    public void ASliderFollowsThePointerAndClampsValues()
    {
        var (host, canvas) = UiTestHost.Create();
        var rt = Ui.CreateChild(canvas.SceneObject, "Slider", new Vector2(400, 40));
        var slider = rt.SceneObject.AddComponent<Slider>();
        var fill = Ui.CreateChild(rt.SceneObject, "Fill").Stretch();
        slider.FillRect = fill;
        rt.SceneObject.AddComponent<Image>();
        float last = -1;
        slider.OnValueChanged.AddListener(v => last = v);
        // The slider is 400 wide around x 960, so it runs from 760 to 1160. A click at 1060 is 300
        // / 400 = 0.75, and the fill becomes 300 wide.
        host.Click(new Vector2(960 + 100, 540));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.75f, last, 3);
        Assert.Equal(300, fill.Size.X, 1);
        // A value beyond the range is clamped to the upper end, not refused.
        slider.Value = 7;
        Assert.Equal(1, slider.Value);

        // A slider follows a drag from the first pixel: it asks for no drag threshold.
        host.PointerDown(new Vector2(960, 540));
        host.Step();
        // Four pixels to the left gives (956 - 760) / 400 = 0.49.
        host.PointerMove(new Vector2(960 - 4, 540));
        host.Step();
        Assert.Equal(0.49f, slider.Value, 3);
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void AnInputFieldTakesTypedTextUntilEnter()
    {
        var (host, canvas) = UiTestHost.Create();
        var rt = Ui.CreateChild(canvas.SceneObject, "Name", new Vector2(400, 80));
        rt.SceneObject.AddComponent<Image>();
        var field = rt.SceneObject.AddComponent<InputField>();
        var text = Ui.CreateChild(rt.SceneObject, "Text").Stretch(10, 0, 10, 0).SceneObject.AddComponent<Pello.Platform.UI.Text>();
        text.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = text;
        var changes = new List<string>();
        string? submitted = null, ended = null;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmit.AddListener(s => submitted = s);
        field.OnEndEdit.AddListener(s => ended = s);

        // Typed before the field has focus, so it must appear neither in the value nor in the list
        // of changes.
        host.Input.Type("ignored");
        host.Step();
        host.Click("Name");
        Assert.True(field.IsFocused);
        host.Input.Type("Pelo");
        host.Step();
        // Moves the caret between the l and the o, so that the next letter turns Pelo into Pello.
        host.Input.KeyDown("Left");
        host.Step();
        host.Input.KeyUp("Left");
        host.Input.Type("l");
        host.Step(2);
        Assert.Equal("Pello", field.Value);
        // Control with A selects the whole text, and typing then replaces it.
        host.Input.KeyDown("LeftControl");
        host.Input.KeyDown("A");
        host.Step(2);
        host.Input.KeyUp("A");
        host.Input.KeyUp("LeftControl");
        host.Input.Type("Mia");
        host.Step(3);
        host.Input.KeyDown("Enter");
        host.Step();
        Assert.Equal("Mia", field.Value);
        // One entry for each piece of typed text: moving the caret and selecting add none, and
        // replacing the selection does not report an empty text in between.
        Assert.Equal(new[] { "Pelo", "Pello", "Mia" }, changes);
        Assert.Equal("Mia", submitted);
        Assert.Equal("Mia", ended);
        Assert.False(field.IsFocused);
        Assert.Equal("Mia", text.Value);

        // Editing again, a tap elsewhere ends the edit without submitting.
        host.Click("Name");
        Assert.Equal(host.Find("Name"), host.Engine.EventSystem.CurrentSelected);
        // The result Mia! shows that the click left the caret at the end with nothing selected.
        host.Input.Type("!");
        host.Step();
        // Clears what the first edit left, so the checks below see only the second.
        submitted = ended = null;
        host.Click(new Vector2(10, 10));
        Assert.False(field.IsFocused);
        Assert.Null(host.Engine.EventSystem.CurrentSelected);
        Assert.Equal("Mia!", ended);
        Assert.Null(submitted);
    }
}
