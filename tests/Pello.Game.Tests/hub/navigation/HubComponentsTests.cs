/*
 * Checks hub components by adding them to a ToolkitHost scene and reading back the scene objects,
 * registry list or profile they changed. Each test builds its own host. The first two make a
 * ReferenceHolder current before adding the component under test, because the components are
 * handed no registry and the results are read from that one.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Navigation;

public class HubComponentsTests
{
    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles, "puzzle", false)]
    [InlineData(Enums.MainGames.WordSearch, "search", false)]
    [InlineData(Enums.MainGames.DailyPhrase, "phrase", true)]
    public void TheWordSettings_ShowOnlyThePlayedGamesOptions(Enums.MainGames game, string shown, bool fade)
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = host.Add<ReferenceHolder>("Registry");
        registry.MakeCurrent();
        registry._CurrentWordGame = game;
        var options = new Dictionary<string, SceneObject>();
        foreach (string name in new[] { "puzzle", "search", "phrase", "fade" }) options[name] = host.Scene.CreateObject(name);
        // The fade starts in the opposite state to the expected one, so the last check passes only
        // if WordSettings really set it.
        options["fade"].SetActive(!fade);

        // No frame is stepped after this call, so the options must already be applied when Add
        // returns.
        host.Add<WordSettings>("WordSettings", s =>
        {
            s._PuzzleOptions = [options["puzzle"]];
            s._SearchOptions = [options["search"]];
            s._PhraseOptions = [options["phrase"]];
            s._Fade = options["fade"];
        });

        Assert.Equal([shown], options.Where(o => o.Key != "fade" && o.Value.ActiveSelf).Select(o => o.Key));
        Assert.Equal(fade, options["fade"].ActiveSelf);
    }

    [Fact]
    public void AFullScreenPanel_LeavesTheRegistrysListWhenItCloses_ButNotWhileTheGameQuits()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = host.Add<ReferenceHolder>("Registry");
        registry.MakeCurrent();
        FullscreenActivator shop = host.Add<FullscreenActivator>("Shop");
        FullscreenActivator closet = host.Add<FullscreenActivator>("Closet");
        Assert.Equal([shop.SceneObject, closet.SceneObject], registry._FullScreen);

        shop.SceneObject.SetActive(false);
        // The order matters: the shop closes before the flag is set and is removed, while the
        // closet closes after it and stays listed.
        ReferenceHolder.isQuitting = true;
        closet.SceneObject.SetActive(false);

        Assert.Equal([closet.SceneObject], registry._FullScreen);
    }

    [Fact]
    public void TheHandToggles_SetTheHand_AndFollowChangesMadeElsewhere()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        ToggleGroup group = host.Add<ToggleGroup>("Hands");
        Toggle left = host.Add<Toggle>("Left", t => t.Group = group);
        Toggle right = host.Add<Toggle>("Right", t => t.Group = group);
        host.Add<HandSettings>("HandSettings", h => (h.handToggleGroup, h.leftHandToggle, h.rightHandToggle) = (group, left, right));
        host.Host.Step();
        Assert.True(right.IsOn);

        // No frame runs between these changes and their checks, so toggle to profile and profile
        // to toggle must both take effect at once.
        left.IsOn = true;
        Assert.False(profile.RightHanded);
        profile.RightHanded = true;
        Assert.True(right.IsOn);
        Assert.False(left.IsOn);
    }
}
