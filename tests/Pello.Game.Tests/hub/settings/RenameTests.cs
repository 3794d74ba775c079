/*
 * Renames a player through real clicks and key presses on the settings panel, then boots a second
 * game on the same folder to see that the name was kept. The first half tries a refused name and
 * then an accepted one in the same field, so the second attempt depends on the state the first
 * leaves. Steps after input give the game frames in which to handle it.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Settings;

/// <summary>A returning player renames on the settings panel: typed into the field, told why a name is refused.</summary>
public class RenameTests
{
    [Fact]
    public void A_player_renames_in_settings_the_label_follows_and_the_name_is_kept_after_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("pello-rename-").FullName;
        try
        {
            // This block ends before the second game boots, so the two never hold the folder at
            // the same time.
            using (var game = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                var host = game.Host;
                Assert.True(game.PlayToHubAs("Reader42"));
                Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), host.DumpUi());
                Assert.True(host.Click("Settings"));
                Assert.True(host.StepUntil(() => host.Find("NameEdit") is not null, 3f), host.DumpUi());
                host.Step(30);
                Text label = host.Find("PlayerName")!.GetComponent<Text>()!;
                UsernameEdit editor = host.FindAll<UsernameEdit>().Single();
                InputField field = editor._Field!;
                Assert.Equal("Reader42", label.DisplayText);
                Assert.Equal("Reader42", field.Value);
                Assert.False(field.Interactable);

                // Refused: the old name stays everywhere, the help says why and editing goes on.
                Assert.True(host.Click("NameEdit"));
                Assert.True(field.IsFocused);
                // The field held Reader42 and ends up as Abcde alone, so what is typed after
                // pressing the pencil replaces the old name and is not added to it.
                host.Input.Type("Abcde");
                host.Step(3);
                Assert.Equal("Abcde", field.Value);
                // The cross appears while the name is still being typed; the help text is checked
                // only after Enter.
                Assert.True(editor._Cross!.ActiveSelf);
                host.PressKey("Enter");
                Assert.Equal("Reader42", App.m_PlayerProfile!._User.Username);
                Assert.Equal("Reader42", label.DisplayText);
                Text help = editor._Help!;
                Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(UserFunctions.NameLengthHelpKey), help.Value);
                Assert.True(help.SceneObject.ActiveSelf);
                Assert.False(editor._Pencil!.ActiveSelf); // the tick shows
                Assert.True(editor.editMode);

                // Accepted with the tick: stored trimmed, shown as typed markup and all, and editing ends.
                Assert.True(host.Click("NameField"));
                Assert.True(field.IsFocused);
                // The keys are held over two steps so that a frame sees both down and selects all;
                // the typing that follows then replaces the refused text.
                host.Input.KeyDown("LeftControl");
                host.Input.KeyDown("A");
                host.Step(2);
                host.Input.KeyUp("A");
                host.Input.KeyUp("LeftControl");
                host.Input.Type(" <b>Sunny</b> Bee ");
                host.Step(3);
                Assert.False(editor._Cross!.ActiveSelf);
                // The same button that began the editing now accepts the name.
                Assert.True(host.Click("NameEdit"));
                host.Step(2);
                // Only the outer spaces go: the tags and the inner space are stored, and the label
                // must show the tags as plain characters.
                Assert.Equal("<b>Sunny</b> Bee", App.m_PlayerProfile._User.Username);
                Assert.Equal("<b>Sunny</b> Bee", label.DisplayText);
                Assert.False(field.Interactable);
                Assert.False(field.IsFocused);
                Assert.True(editor._Pencil!.ActiveSelf);
                Assert.False(help.SceneObject.ActiveSelf);
                // Quits and runs a few steps before disposal, so the next boot reads what an
                // ordinary quit leaves in the folder.
                game.Quit();
                host.Step(5);
            }

            using (var again = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                // A loaded profile is enough here, so the second game is not played on to the hub.
                Assert.True(again.RunUntil(() => App.m_PlayerProfile is not null, 5f));
                Assert.Equal("<b>Sunny</b> Bee", App.m_PlayerProfile!._User.Username);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left for a later run.
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
