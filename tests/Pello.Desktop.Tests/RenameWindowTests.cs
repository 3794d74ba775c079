/*
 * Drives the settings panel in a wide and a 4:3 window, from a returning player's hub to a changed
 * name. The refused name and the accepted one share one editing session, so the order of the steps
 * matters, and a screenshot is taken after each outcome.
 */
namespace Pello.Desktop.Tests;

/// <summary>A returning player renames on the settings panel: a refused name with its help, then an accepted one.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenameWindowTests
{
    private readonly XvfbDisplay _display;

    public RenameWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_settings_panel_renames_the_player(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Visitor42");
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), "the main interface never showed");
        Assert.True(host.Click("Settings"));
        Assert.True(host.StepUntil(() => host.Find("NameEdit") is not null, 3f), host.DumpUi());
        host.Step(30);
        var editor = host.FindAll<UsernameEdit>().Single();
        var label = host.Find("PlayerName")!.GetComponent<Pello.Platform.UI.Text>()!;

        Assert.True(host.Click("NameEdit"));
        host.Input.Type("Sunny"); // replaces the old name, and is one letter short
        host.Step(3);
        // Enter submits the short name; the refusal must keep edit mode on and show both the help
        // and the cross.
        host.PressKey("Enter");
        Assert.True(editor.editMode);
        Assert.True(editor._Help!.SceneObject.ActiveSelf);
        Assert.True(editor._Cross!.ActiveSelf);
        Assert.True(host.Click("NameField"));
        play.DrawFrames = true;
        host.Step(20);
        Assert.True(play.Screenshot(Shots.Path("rename", "editing", shape)));

        // Typing now adds to the text: the refused "Sunny" is still in the field and becomes
        // "Sunny Bee".
        host.Input.Type(" Bee");
        host.Step(3);
        // The button that opened the editor also submits, so this covers the other way to confirm
        // besides Enter.
        Assert.True(host.Click("NameEdit"));
        host.Step(20);
        // Profile and label are checked separately, since the label could change without the name
        // being stored.
        Assert.Equal("Sunny Bee", App.m_PlayerProfile!._User.Username);
        Assert.Equal("Sunny Bee", label.DisplayText);
        Assert.False(editor.editMode);
        Assert.True(play.Screenshot(Shots.Path("rename", "done", shape)));
    }
}
