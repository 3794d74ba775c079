/*
 * Checks the identity App reports to crash reporting, the screen edges it takes from the camera,
 * and that its object outlives a scene change. Each test reads static state that the harness's
 * boot has set.
 */
namespace Pello.Game.Tests.Startup;

public class AppIdentityTests
{
    [Fact]
    public void Crash_keys_carry_the_device_id_until_the_backend_is_up_then_its_player_id()
    {
        using var h = new AppHarness();
        h.LogIn();
        App.m_PlayerProfile!._User = new Structs.User("Mira", 30, false);
        h.Backend.IsInitialized = false;

        App.SetupCrashReportKeys();
        Assert.Equal("device-7", h.Crash.UserId);
        Assert.Equal("device-7", h.Crash.Keys["user_id"]);
        Assert.Equal("en", h.Crash.Keys["locale"]);
        Assert.Equal("Mira", h.Crash.Keys["handle"]);
        Assert.Null(App.GetPlayerID());

        h.Backend.IsInitialized = true;
        // Changing the fake backend's flag notifies nobody; this event is what gets the keys
        // written again with the player id.
        UserDelegates.RaiseUsernameUpdated();
        Assert.Equal("player-1", h.Crash.Keys["user_id"]);
        Assert.Equal("player-1", App.GetPlayerIDUnique());
    }

    [Fact]
    public void The_screen_edges_come_from_the_main_camera_at_creation()
    {
        using var h = new AppHarness();

        // An orthographic size of 5 on a 1920 × 1080 screen, centred on the origin.
        Assert.Equal(5f, Config.Screen.worldYTop, 3);
        Assert.Equal(-5f, Config.Screen.worldYBottom, 3);
        // Half the height times the aspect ratio: 5 × 1920 / 1080 is about 8.889, compared to
        // three decimals.
        Assert.Equal(5f * 1920f / 1080f, Config.Screen.worldXRight, 3);
        Assert.Equal(-5f * 1920f / 1080f, Config.Screen.worldXLeft, 3);
    }

    [Fact]
    public void The_application_object_survives_the_hub_load()
    {
        using var h = new AppHarness();
        var app = h.App;
        h.LogIn();
        h.EnterHub();

        // Loading the hub replaces the boot scene in which the object was created, so it has to be
        // persistent.
        Assert.Same(app, App.inst);
        Assert.False(app.IsDestroyed);
        Assert.True(app.SceneObject.IsPersistent);
    }
}
