namespace Pello.Game.Tests.Startup.Game;

public class ServiceRootTests
{
    [Fact]
    public void The_headless_composition_fills_every_slot_of_the_root()
    {
        using var game = new HeadlessGame();

        var root = ServiceRoot.Current;
        var empty = typeof(ServiceRoot).GetProperties().Where(p => p.GetValue(root) is null).Select(p => p.Name);
        Assert.Empty(empty);
        Assert.NotNull(CoreHooks.IncrementPlayerCurrency);
        Assert.Same(game.Services.SaveStore, AppServices.LocalStore);
    }

    [Fact]
    public void After_a_played_boot_and_the_reset_every_static_is_as_in_a_fresh_process()
    {
        var fresh = StaticSnapshot.Fresh();
        using (var game = new HeadlessGame())
        {
            game.Boot();
            Assert.True(game.PlayToHub());
            game.Quit();
        }

        var now = StaticSnapshot.Of(typeof(App).Assembly);

        var differing = fresh.Where(p => !now.TryGetValue(p.Key, out var v) || v != p.Value)
            .Select(p => $"{p.Key}: fresh {p.Value}, now {now.GetValueOrDefault(p.Key)}").ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));
        Assert.Equal(fresh.Count, now.Count);
    }
}
