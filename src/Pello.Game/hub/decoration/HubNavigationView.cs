using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// What the hub's navigation needs of the hub scene: the registry's roots, the layer and slot of the game selector,
/// the game-state setter whose base entry brings the map back, the hosts of the games' scenes (a cozy game's host
/// stands for the mini-game state, so closing a screen under it does not bring the map back over the game), and the
/// slot of the cozy moments screen.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class HubNavigationView
{
    public static void Build(Scene scene, SceneObject canvas)
    {
        SceneObject layer = Ui.CreateChild(canvas, "SelectorLayer").Stretch().SceneObject;
        var slot = scene.CreateObject("GameSelectorSlot").AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(GameSelectorTemplate.Key);
        slot.Parent = layer;

        SceneObject setterObject = scene.CreateObject("GameStateSetter");
        setterObject.SetActive(false);
        var setter = setterObject.AddComponent<GameStateSetter>();
        // Entry 0 is the map's own state: with no listed panel open, the map comes back.
        setter.uiHierarchy = [new GameStateSetter.UIHierarchyElement { gameState = Enums.GameState.DecorationScene }];
        CozyMomentsSlot(scene, layer);

        if (ReferenceHolder.Instance is not { } registry)
        {
            setterObject.SetActive(true);
            return;
        }
        registry._GameSelector = slot;
        registry._WordController = Host(scene, "WordController");
        registry._MinigameController = Host(scene, "MinigameController");
        setter.uiHierarchy =
        [
            .. setter.uiHierarchy,
            new GameStateSetter.UIHierarchyElement { uiObject = registry._MinigameController.AddComponent<UIActivator>(), gameState = Enums.GameState.Minigame },
        ];
        setterObject.SetActive(true);
        HideWhileGamesPlay(canvas, registry._MinigameController);
        registry._DecorationController = Host(scene, "DecorationController");
        GameFeatures.Current.FillRegistrySlots(registry);
        registry._WordGuidesRef = [.. GameFeatures.Current.Guides().Select(key => key is null ? null : new AssetReference(key))];
    }

    private static void CozyMomentsSlot(Scene scene, SceneObject layer)
    {
        var slot = scene.CreateObject("CozyMomentsSlot").AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(CozyMomentsTemplate.Key);
        slot.Parent = layer;
        scene.CreateObject("UITemplates").AddComponent<PP.Templates.UITemplates>()._CozyMoments = slot;
    }

    // The language globe stands outside the main group (a new player needs it before the interface shows), so it
    // goes by itself while a game's scene plays over the hub.
    private static void HideWhileGamesPlay(SceneObject canvas, SceneObject host)
    {
        if (canvas.FindChild("LanguageButton") is not { } globe) return;
        HideWhileActive.Attach(canvas, host, globe);
    }

    private static SceneObject Host(Scene scene, string name)
    {
        SceneObject host = scene.CreateObject(name);
        host.SetActive(false);
        return host;
    }
}
