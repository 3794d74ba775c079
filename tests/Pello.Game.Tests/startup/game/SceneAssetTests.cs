/*
 * Checks that sprites a component loads with itself as the owner stay counted while its scene is
 * active and are freed once another scene replaces it.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Startup.Game;

public class SceneAssetTests
{
    private static readonly string[] Sprites = ["art/ui/panel", "art/ui/checkmark"];

    [Fact]
    public void Leaving_a_scene_releases_the_sprites_its_screens_loaded()
    {
        using var game = new HeadlessGame();
        game.Host.Engine.Catalog
            .Register("Gallery", s => s.CreateObject("Shelf").AddComponent<Shelf>())
            .Register("Next", _ => { });
        var freed = new List<string>();
        game.Assets.Freed += (key, _) => freed.Add(key);

        game.Host.LoadScene("Gallery");
        Assert.Equal(Sprites.Length, game.Assets.LoadedCount);
        Assert.Empty(freed);
        game.Host.LoadScene("Next");

        // Both sides are sorted because the order of release does not matter here, while a sprite
        // freed twice would still fail on the longer list.
        Assert.Equal(Sprites.Order(), freed.Order());
        Assert.Equal(0, game.Assets.LoadedCount);
    }

    private sealed class Shelf : Component
    {
        protected override void Awake()
        {
            foreach (var key in Sprites) GameContent.LoadSprite(this, key);
        }
    }
}
