/*
 * Connects the game with the desktop back ends in a temporary data folder and checks that no
 * property of the service root is left null.
 */
using Pello.Platform.Assets;
using Pello.Platform.Storage;

namespace Pello.Desktop.Tests;

public class DesktopCompositionTests
{
    [Fact]
    public void The_desktop_composition_fills_every_slot_of_the_root()
    {
        string folder = Directory.CreateTempSubdirectory("pello-desktop-").FullName;
        try
        {
            var dirs = new DataDirectories(folder);
            var settings = SettingsStore.Load(dirs).Settings!;
            var assets = new AssetStore(AssetRoot.Locate()!);

            int quits = 0;
            // The program hands over its window's close; here a counter stands in for the window.
            GameComposition.Connect(dirs, settings, offline: true, Program.DesktopBackEnds(settings, assets, renderer: null, quit: () => quits++));

            var root = ServiceRoot.Current;
            // Reflection covers properties added later too, and a failure lists the names of the
            // empty ones.
            Assert.Empty(typeof(ServiceRoot).GetProperties().Where(p => p.GetValue(root) is null).Select(p => p.Name));
            root.QuitApplication!();
            Assert.Equal(1, quits);
        }
        finally
        {
            // Clears the static game state the connection filled, before its folder is deleted; a
            // folder that can't be deleted doesn't fail the test.
            GameStatics.Reset();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
