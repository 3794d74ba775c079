/*
 * Tests how GameStateSetter derives the single game state on ReferenceHolder from the panels that
 * are open. Entries come from the list given at the start or from
 * UIController.UITemplateActivator, which adds a panel with its state; among the active ones the
 * later entry wins. The first entry has no panel and gives the state to fall back on. Each test
 * makes its ReferenceHolder current before it adds the setter.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Navigation;

public class GameStateSetterTests
{
    // States without side effects on the map, so only the setter's choice shows.
    private const Enums.GameState Base = Enums.GameState.Home;
    private const Enums.GameState Lower = Enums.GameState.Gachapon;
    private const Enums.GameState Upper = Enums.GameState.GachaponWin;

    [Fact]
    public void ClosingTheUpperOfTwoAnnouncedPanels_SetsTheLowerOnesState_ThenTheBaseEntrys()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        host.Add<GameStateSetter>("Setter", s => s.uiHierarchy = [new GameStateSetter.UIHierarchyElement { gameState = Base }]);
        UIActivator lower = host.Add<UIActivator>("Lower");
        UIActivator upper = host.Add<UIActivator>("Upper");

        UIController.UITemplateActivator(lower, Lower);
        Assert.Equal(Lower, registry._GameState);
        UIController.UITemplateActivator(upper, Upper);
        Assert.Equal(Upper, registry._GameState);

        // No call to the setter is needed: the panel's own deactivation makes it choose again.
        upper.SceneObject.SetActive(false);
        Assert.Equal(Lower, registry._GameState);
        lower.SceneObject.SetActive(false);
        Assert.Equal(Base, registry._GameState);
        // Closing a panel does not remove its entry, so showing it again brings its state back
        // without a second announcement.
        upper.SceneObject.SetActive(true);
        Assert.Equal(Upper, registry._GameState);
    }

    [Fact]
    public void APanelWithoutDeactivateReports_ChangesTheStateWhenItOpens_ButNotWhenItCloses()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        // With this flag off the panel reports that it opens but not that it closes.
        UIActivator panel = host.Add<UIActivator>("Panel", a => a._IncludeDeactivate = false);
        // Hidden before the setter is added, so that the activation below is a real change.
        panel.SceneObject.SetActive(false);
        host.Add<GameStateSetter>("Setter", s => s.uiHierarchy =
        [
            new GameStateSetter.UIHierarchyElement { gameState = Base },
            new GameStateSetter.UIHierarchyElement { uiObject = panel, gameState = Upper },
        ]);

        panel.SceneObject.SetActive(true);
        Assert.Equal(Upper, registry._GameState);
        panel.SceneObject.SetActive(false);
        // The base entry is the only one left without a closed panel, yet the state stays, because
        // nothing told the setter to look again.
        Assert.Equal(Upper, registry._GameState);
    }

    [Fact]
    public void ADestroyedTemplateLeavesTheList_AnyOtherGoneRootIsSkipped()
    {
        using var host = new ToolkitHost();
        ReferenceHolder registry = Registry(host);
        GameStateSetter setter = host.Add<GameStateSetter>("Setter", s => s.uiHierarchy = [new GameStateSetter.UIHierarchyElement { gameState = Base }]);
        UIActivator kept = host.Add<UIActivator>("Kept");
        UIActivator dropped = host.Add<UIActivator>("Dropped");
        UIController.UITemplateActivator(kept, Lower);
        UIController.UITemplateActivator(dropped, Upper);

        UIController.DestroyUITemplate(dropped);
        // Lets a frame pass so the destruction takes effect. The list then goes from three entries
        // to two: the base and the kept panel.
        host.Host.Step();
        Assert.Equal(2, setter.uiHierarchy.Length);
        // Destroyed directly and not through UIController, so its entry may still point at a panel
        // that is gone. The check has to pass over it and reach the base state.
        kept.SceneObject.Destroy();
        host.Host.Step();
        setter.CheckActiveUIAndSetGameState();
        Assert.Equal(Base, registry._GameState);
    }

    /// <summary>
    /// The tests read the state from this same object, so it has to be the current one before a
    /// panel is announced.
    /// </summary>
    private static ReferenceHolder Registry(ToolkitHost host)
    {
        ReferenceHolder registry = host.Add<ReferenceHolder>("Registry");
        registry.MakeCurrent();
        return registry;
    }
}
