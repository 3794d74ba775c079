/*
 * Drives the static UIController calls that move between the hub map and the games, and the back
 * button of a game scene. Most tests build a registry, make it current, call a Goto method, and
 * then read which registry objects are active and which game or world the registry holds. The
 * daily phrase test uses a PopupRig instead, since its refusal opens a message popup that needs
 * the popup layers and templates.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Navigation;

public class NavigationTests
{
    [Theory]
    [InlineData(448, true)]
    [InlineData(449, false)]
    public void TheDailyPhrase_IsPlayableUpToLevel448(int level, bool playable)
    {
        using var rig = new Popups.PopupRig();
        ReferenceHolder registry = rig.Registry;
        registry._WordController = rig.Engine.Scenes.ActiveScene!.CreateObject("WordController");
        // Starts switched off, so finding it active later proves that GotoWordScene opened it.
        registry._WordController.SetActive(false);
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._MainGameData[Enums.MainGames.DailyPhrase] = new Structs.MainGameData { Level = level };

        UIController.GotoWordScene(Enums.MainGames.DailyPhrase);
        // A second of frames passes before either outcome is read, because the popup and the
        // controller are not expected at once.
        rig.Host.StepSeconds(1f);

        Assert.Equal(playable, registry._WordController.ActiveSelf);
        // On refusal the current game stays WordPuzzles, the value the registry holds when nothing
        // has set it.
        Assert.Equal(playable ? Enums.MainGames.DailyPhrase : Enums.MainGames.WordPuzzles, registry._CurrentWordGame);
        // The refusal's only feedback is the check-back-later message.
        Assert.Equal(!playable, rig.Host.Find("GenericPopup") is not null);
        Assert.Equal(playable ? 0 : 1, rig.Scope.Backend.Events.Count(e => e.Name == "screen_no_level_daily_phrase"));
    }

    [Fact]
    public void AGameThatIsNoWordGame_IsRefusedWithoutAnything()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        host.Scope.NewCurrentProfile();

        UIController.GotoWordScene(Enums.MainGames.FrogSling);

        Assert.False(registry._WordController!.ActiveSelf);
        Assert.Equal(Enums.MainGames.WordPuzzles, registry._CurrentWordGame);
    }

    [Fact]
    public void TheMapComingBack_DoesNothingWhileItShows_AndOtherwiseClosesWhatAGameLeftOpen()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        registry._LevelCompletePopupObj = host.Scene.CreateObject("LevelComplete");

        // Registry leaves the map and main group on, so this call must return without touching the
        // level-complete popup. Only once both are off does the same call close it.
        UIController.GotoDecorationScene();
        Assert.False(registry._LevelCompletePopupObj!.IsDestroyed);

        registry._Map!.SetActive(false);
        registry._MainGroup!.SetActive(false);
        UIController.GotoDecorationScene();
        host.Host.Step();
        Assert.Null(registry._LevelCompletePopupObj);
        Assert.True(registry._Map.ActiveSelf && registry._MainGroup.ActiveSelf);
    }

    [Fact]
    public void ALockedWorldTheme_IsShownButNotRemembered()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile._UnlockedWorldScenes[Enums.WorldScene.Greenhouse] = true;

        // Only Greenhouse is unlocked. The first call stores it as the profile's last world; the
        // second makes Treehouse current and Greenhouse previous, but leaves the profile on
        // Greenhouse.
        UIController.GotoDecorationScene(Enums.WorldScene.Greenhouse, null, quickTransition: false);
        UIController.GotoDecorationScene(Enums.WorldScene.Treehouse, null, quickTransition: false);

        Assert.Equal(Enums.WorldScene.Treehouse, registry._CurrentWorldScene);
        Assert.Equal(Enums.WorldScene.Greenhouse, registry._PreviousWorldScene);
        Assert.Equal(Enums.WorldScene.Greenhouse, profile._LastWorldScene);
        Assert.True(registry._DecorationController!.ActiveSelf);
    }

    [Theory]
    [InlineData(Config.Scenes.menuScene, false)]
    [InlineData("Sling", true)]
    public void TheBackButtonOfAGameScene_CoversTheScreen_ExceptInTheHubScene(string scene, bool covers)
    {
        using var scope = new Profile.ProfileScope();
        // The case's scene is the only one registered, so it is the active one after Boot, and
        // GoBack runs either in the hub scene or in a game scene.
        var host = new Platform.Hosting.HeadlessHost(new SceneCatalog().Register(scene, _ => { }));
        host.Boot();
        var transition = new SceneObject("Transition").AddComponent<TransitionController>();
        host.Engine.Scenes.ActiveScene!.Add(transition.SceneObject);
        var back = new SceneObject("Back").AddComponent<CloseScene>();
        host.Engine.Scenes.ActiveScene!.Add(back.SceneObject);
        host.Step();

        back.GoBack();
        host.Step();

        Assert.Equal(covers, transition.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the smallest registry the navigation calls need. The map and main group stay on, as
    /// when the hub shows, and the controllers start off so that an active one can only come from
    /// the call under test.
    /// </summary>
    private static ReferenceHolder Registry(ToolkitHost host)
    {
        ReferenceHolder registry = host.Add<ReferenceHolder>("Registry");
        registry.MakeCurrent();
        registry._Map = host.Scene.CreateObject("Map");
        registry._MainGroup = host.Scene.CreateObject("MainGroup");
        registry._WordController = Off(host, "WordController");
        registry._MinigameController = Off(host, "MinigameController");
        registry._DecorationController = Off(host, "DecorationController");
        return registry;
    }

    private static SceneObject Off(ToolkitHost host, string name)
    {
        SceneObject obj = host.Scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
