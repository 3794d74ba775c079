using System.Numerics;
using Drovi.Touch;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>The map's own views in the real window, for a named player past the first run with a few wins: the star
/// progress, a balloon crossing the sky, the speech bubble and a theme's first-visit title, kept as screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class HubMapViewsWindowTests
{
    private readonly XvfbDisplay _display;

    public HubMapViewsWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void The_map_shows_its_balloons_stars_speech_and_titles(int width, int height)
    {
        string Shot(string moment) => Shots.Path("map-views", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Mo");
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true
            && PelloDecorationManager.Instance is { IsPlaced: true, IsActiveAndEnabled: true }, 5f), "no interface or no Pello");
        // A few wins and balances, then back on the map so its opening runs for them.
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._OpenActivitiesOnce = profile._CloverTutorial = true;
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 6);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.STARS, 4);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 120);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, 80);
        SceneObject map = host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        map.SetActive(true);
        host.Step(5);
        Assert.True(host.StepUntil(() => MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 8f));
        play.DrawFrames = true;

        // A balloon mid-flight over the garden, the star bar towards the greenhouse.
        MapBalloon balloon = MapController.Instance!._Balloons!.balloons.First(b => b.balloonType == MapBalloon.BalloonType.Free);
        balloon.SceneObject.SetActive(true);
        host.StepSeconds(balloon.FlightSeconds * 0.45f);
        Assert.Equal("4 / 10", MapActivityUI.Instance!._StarCounter!.Value);
        Assert.True(play.Screenshot(Shot("garden")));
        balloon.SceneObject.SetActive(false);
        AssertPelloWalksInView(host);
        AssertGoalReadable(host);

        // The goal says it longest in German; it keeps a readable size there too.
        var german = LocalizationManager.Instance.ChangeLanguageAsync(Language.de, false, null);
        Assert.True(host.StepUntil(() => german.IsCompleted && !LoadingUIManager.IsOpen, 5f), host.DumpUi());
        host.Step(3);
        Assert.True(play.Screenshot(Shot("garden-de")));
        AssertGoalReadable(host);
        var english = LocalizationManager.Instance.ChangeLanguageAsync(Language.en, false, null);
        Assert.True(host.StepUntil(() => english.IsCompleted && !LoadingUIManager.IsOpen, 5f), host.DumpUi());
        host.Step(3);

        // Pello's speech, paged.
        MapController.Instance.Speech(LocalizationManager.Instance.GetLocalizedValue("new_pellos_intro_2"), true, null);
        host.Step(30);
        Assert.True(play.Screenshot(Shot("speech")));
        Assert.True(host.Click("SpeechOkay"));

        // Each theme once open: its first-visit title, then the theme with the interface back.
        foreach (var scene in new[] { Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse })
        {
            App.m_PlayerProfile!._UnlockedWorldScenes[scene] = false;
            UIController.GotoDecorationScene(scene, () => MapController.Instance.CheckSceneTitle(), false);
            Assert.True(host.StepUntil(() => host.Find("SceneTitle") is not null, 5f), host.DumpUi());
            host.Step(40);
            string name = scene.ToString().ToLowerInvariant();
            Assert.True(play.Screenshot(Shot(name + "-title")));
            if (width * 9 <= height * 16) // on the widest screens the roofs stand too high for any banner
                Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("SceneTitle")!), ScreenBox.Of(host.Find("Building_Games")!.GetComponent<SpriteRenderer>()!, Engine.Current!.MainCamera)) >= 0f,
                    "the title covers the games building");
            Assert.True(host.StepUntil(() => host.Find("SceneTitle") is null && ReferenceHolder.Instance!.MainUIShown, 8f));
            host.Step(40);
            Assert.True(play.Screenshot(Shot(name)));
        }
        Assert.Equal("4", MapActivityUI.Instance!._StarCounter!.Value); // every theme open: the count alone

        // The daily gift on its third day, then claimed.
        (App.m_PlayerProfile!._DailyGiftIndex, App.m_PlayerProfile._DailyGiftClaimed) = (2, 1);
        ReferenceHolder.Instance!.OpenPopupByTemplate(ReferenceHolder.Instance._DailyGiftAnimation, true, 0.8f, ReferenceHolder.DefaultScaler, null, false);
        Assert.True(host.StepUntil(() => host.Find("DailyGift") is { ActiveInHierarchy: true }, 5f), host.DumpUi());
        host.Step(40);
        Assert.True(play.Screenshot(Shot("daily-gift")));
        Assert.True(host.Click("Claim"));
        host.Step(40);
        Assert.True(play.Screenshot(Shot("daily-gift-claimed")));
    }

    // The whole of Pello's walk is in the view the map starts from.
    private static void AssertPelloWalksInView(Pello.Platform.Hosting.HeadlessHost host)
    {
        var camera = DroviDragCamera.Instance!.GetComponent<Camera>()!;
        Vector2 half = new(camera.OrthographicSize * host.Renderer.ScreenSize.X / host.Renderer.ScreenSize.Y, camera.OrthographicSize);
        foreach (Waypoint waypoint in host.FindAll<Waypoint>().Where(w => w.SceneObject.ActiveInHierarchy))
        {
            Vector2 off = Vector2.Abs(waypoint.Transform.Position2D - camera.Transform.Position2D);
            Assert.True(off.X <= half.X - 1f && off.Y <= half.Y, $"{waypoint.SceneObject.Name} is outside the view at {camera.Transform.Position2D}");
        }
    }

    private static void AssertGoalReadable(Pello.Platform.Hosting.HeadlessHost host)
    {
        Text goal = MapActivityUI.Instance!._ActivityText!;
        Assert.False(string.IsNullOrEmpty(goal.Value));
        Assert.True(goal.DrawnFontSize >= StarProgressView.GoalFontSizeMin - 0.01f, $"\"{goal.Value}\" is drawn at {goal.DrawnFontSize}");
        Assert.True(goal.Layout().Lines.Count <= 2);
        ScreenBox pill = ScreenBox.Of(host.Find("StarProgress")!), box = ScreenBox.Of(goal.SceneObject);
        Assert.True(box.Within(pill), "the goal's box leaves its pill");
    }
}
