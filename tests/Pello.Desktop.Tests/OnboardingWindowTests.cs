/*
 * Clicks through a new player's start at two window shapes, from the notification prompt to the
 * first cozy moment. Unlike tests that call Returning, it leaves the profile as new, so the
 * details popup opens over the hub. Each screen is awaited by the name of one of its objects,
 * photographed and answered with a click; the profile is then checked for the language, name and
 * outfit chosen on the way.
 */
namespace Pello.Desktop.Tests;

/// <summary>A new player's first minute in a real window: the language, the generated name, the outfit, the way to the first games.</summary>
[Collection(WindowCollection.Name)]
public sealed class OnboardingWindowTests
{
    private readonly XvfbDisplay _display;

    public OnboardingWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_new_player_picks_a_language_gets_a_name_and_chooses_an_outfit(int width, int height)
    {
        string Shot(string moment) => Shots.Path("onboarding", $"{width}x{height}", moment);
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), play.Host.DumpUi());
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());
        Assert.True(play.Host.StepUntil(() => play.Host.Find("LanguageContinue") is not null, 5f), play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.Step(30);
        Assert.True(play.Screenshot(Shot("1-language")));

        Assert.True(play.Host.Click("Language_fr"));
        play.Host.Step(20);
        Assert.True(play.Host.Click("LanguageContinue"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("OutfitConfirm") is not null, 2f));
        Assert.Null(play.Host.Find("NamePanel"));
        // No panel asks for a name, so the generated one must already pass the game's own check; a
        // missing name is tested as an empty string.
        Assert.True(UserFunctions.GetValid(App.m_PlayerProfile!._User.Username ?? ""));
        play.Host.Step(20);
        Assert.True(play.Screenshot(Shot("2-outfit")));

        Assert.True(play.Host.Click("FloralSleeveless"));
        play.Host.Step(50);
        Assert.True(play.Screenshot(Shot("3-tried")));
        Assert.True(play.Host.Click("OutfitConfirm"));
        play.Host.Step(60);
        Assert.True(play.Screenshot(Shot("4-hub")));
        Assert.Null(play.Host.Find("OutfitPanel"));
        Assert.Equal("o_floral_sleeveless_dress", App.m_PlayerProfile!._PelloSkins.Outfit);
        Assert.Equal(Language.fr, App.m_PlayerProfile._GameLanguage);

        // A hand points at the games building; a click where it points starts the first cozy moment.
        var hand = play.Host.Find(MapBoba.PlayHandName);
        // The pattern also fails when the hand was not found, not only when it is inactive.
        Assert.True(hand is { ActiveInHierarchy: true }, play.Host.DumpUi());
        Assert.True(play.Host.StepUntil(() => MapController.Instance is { InMapTutorial: false }, 3f)); // a building's reveal may still run
        var camera = play.Host.Engine.MainCamera!;
        // Aims 0.9 world units above the hand's position and converts that to screen pixels.
        // Clicking a point instead of a named object proves that the hand really points at
        // something that starts the moment.
        var tip = System.Numerics.Vector2.Transform(hand.Transform.Position2D + new System.Numerics.Vector2(0, 0.9f),
            camera.WorldToScreenMatrix(play.Host.Renderer.ScreenSize));
        play.Host.Click(tip);
        Assert.True(play.Host.StepUntil(() => play.Host.Find("CozyCutting") is not null, 20f), play.Host.DumpUi());
    }
}
