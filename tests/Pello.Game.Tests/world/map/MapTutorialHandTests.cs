/*
 * Checks map pieces that take over input or the screen for a while and must then give it back or
 * pass it on. The hand and the guide run on a bare ToolkitHost, while the scene loader needs a
 * whole game that has been played to the hub. The hand's test clicks at a screen position, so the
 * sorting of the canvases decides who gets the tap; the loader's test invokes the button directly.
 */
using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

/// <summary>The map tutorial's hand lifts its button above a fade, and the game loaders' buttons.</summary>
public class MapTutorialHandTests
{
    [Fact]
    public void The_hand_lifts_its_button_above_the_fade_and_after_the_press_leaves_no_layer_and_no_hand()
    {
        using var host = new ToolkitHost();
        Canvas hud = Ui.CreateCanvas(host.Scene, "Hud", sortingOrder: 0);
        Image sign = SceneArt.Picture(hud.SceneObject, "Sign", null, new Vector2(200, 200));
        sign.RaycastTarget = true;
        var button = sign.SceneObject.AddComponent<Button>();
        int presses = 0, ends = 0;
        button.OnClick.AddListener(() => presses++);
        Canvas over = Ui.CreateCanvas(host.Scene, "Tutorial", sortingOrder: 100);
        // The fade covers the whole screen on a canvas sorted 100 above the sign's and takes
        // raycasts, so it catches taps meant for the sign.
        SceneArt.FullScreen(over.SceneObject, "Fade", null, Palette.Brown.WithAlpha(0.6f)).RaycastTarget = true;
        host.Host.Step();
        Vector2 centre = host.Host.Renderer.ScreenSize / 2f;

        host.Host.Click(centre);
        Assert.Equal(0, presses); // the fade takes the tap

        var hand = MapTutorialTemplate.Build();
        // Puts the hand under the button's own object and raises that object over the fade. The
        // last argument runs when the button is pressed.
        hand.GetComponent<MapTutorial>()!.SetButton(button, 0f, 0f, () => ends++);
        Assert.Same(sign.SceneObject, hand.Parent);
        // One frame passes before the click so the raised layer is in place, and one after it so
        // the clean-up is done before it is read.
        host.Host.Step();
        host.Host.Click(centre);
        host.Host.Step();

        Assert.Equal((1, 1), (presses, ends));
        // The canvas and raycaster that lifted the sign must both go, or it would stay above later
        // fades.
        Assert.Null(sign.SceneObject.GetComponent<Canvas>());
        Assert.Null(sign.SceneObject.GetComponent<GraphicRaycaster>());
        Assert.True(hand.IsDestroyed);
        host.Host.Click(centre);
        Assert.Equal(1, presses); // under the fade again
    }

    [Fact]
    public void A_main_game_button_loads_its_scene_once_and_hands_the_screen_over_to_it()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        int callbacks = 0;
        Image picture = SceneArt.Picture(game.Host.Find("HubCanvas")!, "ChopButton", null, new Vector2(200, 200));
        picture.SceneObject.AddComponent<Button>();
        var loader = picture.SceneObject.AddComponent<LoadMainGame>();
        loader._Scene = "CozyChop";
        loader._Callback = () => callbacks++;

        picture.GetComponent<Button>()!.OnClick.Invoke();
        // Pressed twice before any frame runs: the second press has to be ignored while the first
        // load is still under way.
        picture.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => callbacks > 0, 5f));
        // Extra frames give a second load or callback time to show up before the counts are read.
        game.Host.Step(30);

        Assert.Equal(1, callbacks);
        Assert.Single(game.Host.Engine.Scenes.LoadedScenes, s => s.Name == "CozyChop");
        Assert.False(ReferenceHolder.Instance!._MainGroup!.ActiveSelf);
        // A hub camera that does not exist counts as switched off.
        Assert.False(ReferenceHolder.Instance._Camera?.ActiveSelf ?? false);
    }

    [Fact]
    public void Closing_the_tile_match_guide_away_from_its_game_starts_nothing()
    {
        using var host = new ToolkitHost();
        var guide = host.Add<MinigameGuide>("Guide");
        guide.SceneObject.SetActive(false);
        // Deactivating the guide is its closing. With no game in this host, even a logged
        // complaint fails the test.
        Assert.Empty(host.Logs.Lines);
    }
}
