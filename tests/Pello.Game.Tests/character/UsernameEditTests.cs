/*
 * Drives UsernameEdit through its own controls and checks what reaches the profile, the help text,
 * the update event and the analytics. The constructor builds the editor in a RuntimeHost around
 * the stored name "Rosy Bee", then swaps in a recording analytics backend and counts update
 * events. Most tests go through Type, which enters edit mode, fills the field and confirms. xUnit
 * makes a new instance for each case, so the count and the recorded events start empty.
 */
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello.Game.Tests.Character;

/// <summary>The name editor on a small canvas: a field, an edit button, the pencil, the invalid mark and a help text.</summary>
public sealed class UsernameEditTests : IDisposable
{
    private readonly RuntimeHost _host;
    private readonly InMemoryAnalyticsBackend _analytics = new();
    private UsernameEdit _editor = null!;
    private int _updates;

    public UsernameEditTests()
    {
        _host = new RuntimeHost(scene =>
        {
            App.m_PlayerProfile = new PlayerProfile { _User = new Structs.User("Rosy Bee", -1, false) };
            var canvas = Ui.CreateCanvas(scene, "Canvas");
            var root = Ui.CreateChild(canvas.SceneObject, "Editor").SceneObject;
            // The root stays inactive until the references below are assigned, so the editor is
            // not started with empty fields.
            root.SetActive(false);
            var field = Ui.CreateChild(root, "Field").SceneObject.AddComponent<InputField>();
            _editor = root.AddComponent<UsernameEdit>();
            _editor._Field = field;
            _editor._Edit = Ui.CreateChild(root, "Edit").SceneObject.AddComponent<Button>();
            _editor._Pencil = Ui.CreateChild(root, "Pencil").SceneObject;
            _editor._Cross = Ui.CreateChild(root, "Cross").SceneObject;
            _editor._Help = Ui.CreateChild(root, "Help").SceneObject.AddComponent<Text>();
            _editor._Help.SceneObject.SetActive(false);
            root.SetActive(true);
        });
        // Set after the host is built, so events from building the scene are not recorded here.
        Analytics.Backend = _analytics;
        UserDelegates.UsernameUpdated += () => _updates++;
    }

    public void Dispose() => _host.Dispose();

    private string Stored => App.m_PlayerProfile!._User.Username!;

    private IEnumerable<string> Logged => _analytics.Events.Select(e => e.Name);

    /// <summary>
    /// Waits for SetUsername to finish and returns its answer: true when the name was accepted. It
    /// may be called again after a refusal, when the editor is still in edit mode.
    /// </summary>
    private bool Type(string text)
    {
        _editor._Edit!.OnClick.Invoke(); // into edit mode
        _editor._Field!.Value = text;
        return _editor.SetUsername().GetAwaiter().GetResult();
    }

    [Fact]
    public void It_starts_showing_the_stored_name_locked()
    {
        Assert.Equal("Rosy Bee", _editor._Field!.Value);
        Assert.False(_editor.editMode);
        Assert.False(_editor._Field.Interactable);
        Assert.True(_editor._Pencil!.ActiveSelf);
        Assert.False(_editor._Cross!.ActiveSelf);
    }

    [Theory]
    [InlineData("Sunny Daisy", "Sunny Daisy")]
    [InlineData("  BUZZY bee  ", "BUZZY bee")] // capitals and the inner space kept, the outer ones dropped
    public void An_accepted_name_is_stored_trimmed_and_editing_ends(string typed, string name)
    {
        Assert.False(Type("Abcde")); // a refusal first: its help goes once a name is accepted
        Assert.True(Type(typed));

        Assert.Equal(name, Stored);
        Assert.Equal(name, _editor._Field!.Value);
        Assert.False(_editor._Help!.SceneObject.ActiveSelf);
        Assert.False(_editor.editMode);
        // Two attempts but one update: the refused "Abcde" must not raise the event.
        Assert.Equal(1, _updates);
        Assert.Contains("edit_handle", Logged);
    }

    [Fact]
    public void Confirming_the_unchanged_name_is_accepted_without_an_edit_logged()
    {
        Assert.True(Type("Rosy Bee"));
        // Confirming raises the update event even though the name is the same, while the edit
        // itself goes unlogged.
        Assert.Equal(1, _updates);
        Assert.DoesNotContain("edit_handle", Logged);
    }

    /// <summary>
    /// The help key tells the two reasons apart: 5 or 26 characters give the length text, a blocked
    /// word of fitting length gives the other. Length is judged after trimming, so nine typed
    /// characters can still be too short.
    /// </summary>
    [Theory]
    [InlineData("Abcde", UsernameEdit.LengthHelpKey)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", UsernameEdit.LengthHelpKey)]
    [InlineData("Bullshit", UsernameEdit.NotAvailableHelpKey)]
    [InlineData("  Abcde  ", UsernameEdit.LengthHelpKey)] // fits untrimmed, too short trimmed
    [InlineData("       ", UsernameEdit.LengthHelpKey)]
    [InlineData("Happenis99", UsernameEdit.NotAvailableHelpKey)] // a built-in word inside a word
    public void A_refused_name_keeps_the_old_one_stays_in_edit_mode_and_says_why(string name, string help)
    {
        Assert.False(Type(name));

        // The profile keeps the old name while the editor stays open for another try.
        Assert.Equal("Rosy Bee", Stored);
        Assert.True(_editor.editMode);
        Assert.True(_editor._Cross!.ActiveSelf);
        Assert.True(_editor._Help!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(help), _editor._Help.Value);
        Assert.Equal(0, _updates);
    }

    [Fact]
    public void The_mark_follows_the_text_while_editing_only()
    {
        // Three characters would be refused, yet no mark shows because the editor is still locked.
        _editor._Field!.Value = "Abc";
        Assert.False(_editor._Cross!.ActiveSelf);

        _editor.SetEditMode(true);
        _editor._Field.Value = "Abcd";
        Assert.True(_editor._Cross.ActiveSelf);
        // Six characters is the shortest valid length, so the mark goes as soon as the sixth is
        // there.
        _editor._Field.Value = "Abcdef";
        Assert.False(_editor._Cross.ActiveSelf);
    }
}
