using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// What the hub's navigation needs of the hub scene: the registry's roots, the layer and slot of the game selector,
/// the game-state setter whose base entry brings the map back, and the hosts of the games' scenes.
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

        // Entry 0 is the map's own state: with no listed panel open, the map comes back.
        scene.CreateObject("GameStateSetter").AddComponent<GameStateSetter>().uiHierarchy =
            [new GameStateSetter.UIHierarchyElement { gameState = Enums.GameState.DecorationScene }];

        if (ReferenceHolder.Instance is not { } registry) return;
        registry._GameSelector = slot;
        registry._WordPuzzles = new AssetReference(WordConnect.WordConnectTemplate.Key);
        registry._WordController = Host(scene, "WordController");
        registry._MinigameController = Host(scene, "MinigameController");
        registry._DecorationController = Host(scene, "DecorationController");
        registry._WordSearch = new AssetReference(WGK.WordSearch.WordSearchTemplate.Key);
        registry._DailyPhrase = new AssetReference(DailyPhrasePanelTemplate.Key);
        registry._WordGuidesRef =
            [null, new AssetReference(WGK.WordSearch.LearnMoreTemplate.Key), new AssetReference(PhraseGuideTemplate.Key)];
    }

    private static SceneObject Host(Scene scene, string name)
    {
        SceneObject host = scene.CreateObject(name);
        host.SetActive(false);
        return host;
    }
}
