/*
 * Checks a new player's first steps at two levels. The first test boots the whole headless game to
 * the hub, clicks through the language panel and the outfit choice, and then follows Pello from
 * hidden to walking the garden's waypoints. The second builds only the new-user popup in a toolkit
 * host and puts typed names through Confirm. In the first test the order matters: each click needs
 * its panel to be showing, and Pello appears only once the popup has closed.
 */
using Pello.Game.Tests.Startup.Game;
using Services.Analytics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Character.Onboarding;

public sealed class OnboardingTests
{
    /// <summary>
    /// A name that is not found counts as not shown, and so does an object that is on itself but
    /// has an inactive parent.
    /// </summary>
    private static bool Shown(HeadlessGame game, string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void A_new_player_goes_from_language_past_the_name_to_the_outfit_and_keeps_the_last_one_tried()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        Assert.True(game.RunUntil(() => Shown(game, "LanguagePanel"), 5f), game.Host.DumpUi());
        // The walker is still switched off at this point, so the search has to include inactive
        // objects.
        var walker = game.Host.FindAll<PelloDecorationManager>(includeInactive: true).Single();
        Assert.False(walker.SceneObject.ActiveSelf);
        Assert.False(App.m_PlayerProfile!._User.IsSet());
        // The new-user popup opens over the world's middle.
        // (The view fits the background's height exactly, so the bound may leave a rounding hair.)
        Assert.True(System.Numerics.Vector3.Distance(MapController.NewUserCameraPosition, game.Host.Engine.MainCamera!.Transform.Position) < 1e-4f,
            $"{game.Host.Engine.MainCamera!.Transform.Position}");

        Assert.True(game.Host.Click("LanguageContinue"));
        Assert.True(game.RunUntil(() => Shown(game, "OutfitPanel"), 2f));
        // The name panel is passed without a click: a generated name is already stored, and the
        // lines below check it.
        Assert.False(Shown(game, "NamePanel"));
        string name = App.m_PlayerProfile!._User.Username ?? "";
        Assert.True(UserFunctions.GetValid(name), name);
        // BloomBee42 would fit this pattern: a capital, more letters or hyphens, a second
        // capitalised word and closing digits. Bloom Bee42 would not, because of its space.
        Assert.Matches("^[A-Z][A-Za-z-]+[A-Z][a-z]+[0-9]+$", name);

        // Confirming before trying anything only points at the choices.
        Assert.True(game.Host.Click("OutfitConfirm"));
        game.Host.Step();
        Assert.True(Shown(game, "OutfitHand"));

        var events = new InMemoryAnalyticsBackend();
        // Put in place just before the choice, so it records events from here on and none from the
        // boot.
        Analytics.Backend = events;
        int owned = App.m_PlayerProfile._ItemsOwned.Count;
        Assert.True(game.Host.Click("FloralSleeveless"));
        game.Host.Step();
        Assert.False(Shown(game, "OutfitHand"));
        Assert.True(Shown(game, "FloralSleevelessOutline"));
        Assert.True(game.Host.Click("EverydayWear"));
        game.Host.Step();
        Assert.True(Shown(game, "EverydayWearOutline"));
        // Choosing a second outfit moves the outline, so one choice at most is marked.
        Assert.False(Shown(game, "FloralSleevelessOutline"));
        Assert.Equal(OutfitSkins.PelloSkins.DefaultOutfit, App.m_PlayerProfile._PelloSkins.Outfit); // trying stores nothing

        Assert.True(game.Host.Click("OutfitConfirm"));
        game.Host.Step(2);
        Assert.Equal("o_linen_teddy_overalls", App.m_PlayerProfile._PelloSkins.Outfit);
        // One item is added although two outfits were tried, and it is the last one tried; the
        // floral one is not kept.
        Assert.Equal(owned + 1, App.m_PlayerProfile._ItemsOwned.Count);
        Assert.Equal(PelloFirstOutfit.EverydayWearId, App.m_PlayerProfile._ItemsOwned[^1]);
        // Single throws when the event is missing or logged twice, so this also checks that
        // confirming logs it once.
        Assert.Equal("Teddy Overalls", events.Events.Single(e => e.Name == "onboarding_outfit").Parameters["outfit"]);
        Assert.False(Shown(game, "OutfitPanel"));
        Assert.False(Shown(game, "NewUserDetails"));
        // Gives the fade time to play out. A Fade image may remain in the scene as long as its
        // alpha is no more than 0.01.
        game.Host.Step(90);
        Assert.DoesNotContain(game.Host.FindAll<Image>(), i => i.SceneObject.Name == "Fade" && i.IsActiveAndEnabled && i.Alpha > 0.01f);
        Assert.True(walker.SceneObject.ActiveSelf);
        Assert.True(ReferenceHolder.Instance!.MainUIShown);
        Assert.Equal(1, MapController.Instance!.SceneTitleChecks); // the games hand, then the theme's title

        // Pello stands on the shown garden's own starting waypoint, then walks its graph.
        Waypoint start = DecorationTemplate.inst!.GetWaypoint()!;
        Assert.True(walker.IsPlaced);
        Assert.True(walker.IsActiveAndEnabled);
        Assert.Same(start, walker.currentWaypoint);
        Assert.True(start.SceneObject.IsChildOf(game.Host.Find("Background_Garden")!));
        // The wait stops at the first change of waypoint, so Pello can be just one hop from the
        // start, and the next line can ask for a direct neighbour.
        Assert.True(game.RunUntil(() => walker.currentWaypoint != start, 30f));
        Assert.Contains(walker.currentWaypoint!, start.neighbours);
        // Over the garden's buildings, however low it walks.
        Assert.True(walker._MainChar!.Rig is Pello.Platform.Skeletal.WorldRig { SortingOrder: >= WorldView.CharacterOrder });
    }

    /// <summary>
    /// Each row gives either a help key, for a refused name, or the text to be stored, and leaves
    /// the other null. The rows of 25 and 26 letters sit on both sides of the upper limit: 25 is
    /// stored and 26 refused. Trimming touches the ends only, so the space inside Bloom Bee42
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("Abcde", "new_user_name_constraint", null)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "new_user_name_constraint", null)]
    [InlineData("  Abcde  ", "new_user_name_constraint", null)] // five letters once trimmed
    [InlineData("      ", "new_user_name_constraint", null)]
    [InlineData("poop#fox42", "new_user_not_available", null)]
    [InlineData("Happenis99", "new_user_not_available", null)] // a built-in word the filter alone lets through
    [InlineData("Abcdefghijklmnopqrstuvwxy", null, "Abcdefghijklmnopqrstuvwxy")]
    [InlineData(" Bloom Bee42 ", null, "Bloom Bee42")]
    public void A_typed_name_is_stored_trimmed_or_refused_with_its_reason(string typed, string? help, string? stored)
    {
        using var host = new Pello.Game.Tests.Toolkit.ToolkitHost();
        var profile = host.Scope.NewCurrentProfile();
        SceneObject popup = NewUserDetailsTemplate.Build(CharacterRig.Store);
        popup.SetParent(Ui.CreateCanvas(host.Scene, "Popups").SceneObject, false);
        popup.SetActive(true);
        var details = popup.GetComponentInChildren<NewUserDetails>(includeInactive: true)!;
        SceneObject namePanel = details.SceneObject;
        namePanel.SetActive(true); // wakes with a generated name, confirmed at once
        string generated = profile._User.Username ?? "";
        Assert.True(UserFunctions.GetValid(generated), generated);

        // Back on the name panel with a typed name.
        namePanel.SetActive(true);
        // Emptied so that a refused name leaves an empty string to compare with; the generated
        // name would otherwise still be there.
        profile._User.Username = "";
        details._Field!.Value = typed;
        details.Confirm();
        Assert.Equal(stored ?? "", profile._User.Username);
        Assert.Equal(help is not null, details._Help!.SceneObject.ActiveSelf);
        // Sprite 1 marks an accepted name and sprite 0 a refused one.
        Assert.Equal(stored is not null ? details._Sprs[1] : details._Sprs[0], details._HelpImg!.Sprite);
        if (help is not null) Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(help), details._Help.Value);
    }
}
