/*
 * Takes one save through the game's own store to files and back, with SaveFixture supplying the
 * store and AppHarness the running application.
 */
namespace Pello.Game.Tests.Startup;

public class AppRealStoreTests
{
    [Fact]
    public void A_save_through_the_real_store_is_what_the_next_start_loads()
    {
        using var fx = new SaveFixture();
        using var h = new AppHarness();
        fx.Restart(); // the harness's scope took the store away
        AppServices.LocalStore = null; // the application saves through the game's own store
        h.LogIn();
        h.EnterHub();
        App.m_PlayerProfile!._TotalGamesWon = 321;
        App.m_PlayerLocalProfile!._SeenWheelBonusPopup = 6;
        WGK.SaveManager.Instance!.Register(new LevelEntry());

        // Losing focus triggers the save, with no need to wait for the timer.
        h.Host.Engine.NotifyApplicationFocus(false);

        Assert.True(File.Exists(fx.FileOf(App.ProfileKey)));
        fx.Restart();
        // Memory is cleared after the restart, so the values checked below can only come from the
        // files.
        App.m_PlayerProfile = null;
        App.m_PlayerLocalProfile = null;
        PlayerLevels._PlayerLevelsData = "";
        AccountController.Instance.SetLocal();
        Assert.Equal(321, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Equal(6, App.m_PlayerLocalProfile!._SeenWheelBonusPopup);
        Assert.Equal("{\"wordsearch\":{\"level\":8}}", PlayerLevels._PlayerLevelsData);
        Assert.Empty(fx.Errors);
    }

    /// <summary>
    /// SaveId becomes the key and Save's result its value, giving {"wordsearch":{"level":8}}.
    /// </summary>
    private sealed class LevelEntry : WGK.ISaveable
    {
        public string SaveId => "wordsearch";

        public System.Text.Json.Nodes.JsonNode? Save() => new System.Text.Json.Nodes.JsonObject { ["level"] = 8 };
    }
}
