/*
 * Checks App's static state in a fresh ProfileScope, before any load, and that the loaded event
 * reaches its subscriber on each raise, so two raises count two.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Startup;

public class AppStateTests
{
    [Fact]
    public void Before_the_load_there_is_no_profile_and_every_success_announces_the_data()
    {
        using var scope = new ProfileScope();
        Assert.Null(App.m_PlayerProfile);
        Assert.Null(App.m_PlayerLocalProfile);
        Assert.False(App.isLoggedIn);
        Assert.Equal(-1, App.m_SaveVersion);

        int loaded = 0;
        App.OnPlayerDataLoaded += () => loaded++;
        App.RaisePlayerDataLoaded();
        App.RaisePlayerDataLoaded();

        Assert.Equal(2, loaded);
    }
}
