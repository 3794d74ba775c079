using System.Numerics;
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
    public static void Build(Scene scene, SceneObject canvas, SceneObject map, SceneObject mainGroup, SceneObject safe)
    {
        SceneObject layer = Ui.CreateChild(canvas, "SelectorLayer").Stretch().SceneObject;
        var slot = scene.CreateObject("GameSelectorSlot").AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(GameSelectorTemplate.Key);
        slot.Parent = layer;

        // Entry 0 is the map's own state: with no listed panel open, the map comes back.
        scene.CreateObject("GameStateSetter").AddComponent<GameStateSetter>().uiHierarchy =
            [new GameStateSetter.UIHierarchyElement { gameState = Enums.GameState.DecorationScene }];

        if (ReferenceHolder.Instance is not { } registry) return;
        registry._Safe = safe;
        registry._MainGroup = mainGroup;
        registry._Map = map;
        registry._GameSelector = slot;
        registry._WordController = Host(scene, "WordController");
        registry._MinigameController = Host(scene, "MinigameController");
        registry._DecorationController = Host(scene, "DecorationController");
    }

    /// <summary>The globe that opens the language picker, on the map left of the settings button; it goes with the map.</summary>
    public static Button LanguageButton(SceneObject map)
    {
        Image globe = SceneArt.Picture(map, "LanguageButton", "art/localization/language_button", new Vector2(130, 130), new Vector2(1f, 1f),
            new Vector2(-260, -90));
        globe.RaycastTarget = true;
        var button = globe.SceneObject.AddComponent<Button>();
        globe.SceneObject.AddComponent<ButtonClickSound>();
        Text caption = SceneArt.Label(globe.SceneObject, "Caption", "", 34, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(240, 56),
            SceneArt.TitleFont, Platform.Rendering.Color.White).Localize("language_title");
        caption.MaterialPreset = "maroon";
        return button;
    }

    private static SceneObject Host(Scene scene, string name)
    {
        SceneObject host = scene.CreateObject(name);
        host.SetActive(false);
        return host;
    }
}
