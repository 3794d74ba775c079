/*
 * Builds the theme picker in code under the hub's "HubPopups" object: a dimmed full-screen layer,
 * a panel on it and a card for each entry of WorldBackgrounds.WithBackground. The dim layer is the
 * root of it all, so destroying it closes the picker, which both the cards and the close button
 * do.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The world-theme picker the map's signpost opens: one card per theme; a locked one shows its locked screen.</summary>
/// <remarks>Main thread.</remarks>
public static class WorldScenePicker
{
    public static SceneObject? Open()
    {
        // Without a running engine or a popup layer there is nowhere to build, and the caller gets
        // null.
        if (Engine.Current?.Find("HubPopups") is not { } popups) return null;
        Image dim = SceneArt.FullScreen(popups, "WorldScenePicker", null, Palette.Brown.WithAlpha(0.45f));
        // The layer takes the taps that miss the panel, so they do not reach what lies behind it.
        dim.RaycastTarget = true;
        Image panel = SceneArt.Picture(dim.SceneObject, "Panel", "art/ui/panel", new Vector2(1200, 560));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneArt.Label(panel.SceneObject, "Title", "", 60, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(1000, 90), SceneArt.TitleFont,
            Palette.Brown).Localize("map_title");
        var scenes = WorldBackgrounds.WithBackground;
        for (int i = 0; i < scenes.Length; i++)
        {
            Enums.WorldScene scene = scenes[i];
            // Cards are centred 340 apart: three stand at -340, 0 and 340, spanning 920 of the
            // panel's 1200. A fourth would need 1260.
            Image card = SceneArt.Picture(panel.SceneObject, "Card_" + scene, WorldSceneArt.IconOf(scene), new Vector2(240, 240), new Vector2(0.5f),
                new Vector2((i - (scenes.Length - 1) / 2f) * 340f, 0));
            card.RaycastTarget = true;
            card.Color = ProfileFunctions.IsWorldSceneUnlocked(scene) ? Platform.Rendering.Color.White : MapBuilding.LockedTint;
            SceneArt.Label(card.SceneObject, "Name", "", 38, new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(320, 60), SceneArt.TitleFont,
                Palette.Ink).Localize("pellos_" + scene.ToString().ToLowerInvariant());
            // Locked cards get the same handler; only their tint differs here.
            card.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                dim.SceneObject.Destroy();
                UIController.GotoDecorationScene(scene, null, true);
            });
        }
        Button close = HubArt.RoundButton(panel.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-40, -40));
        close.OnClick.AddListener(() => dim.SceneObject.Destroy());
        return dim.SceneObject;
    }
}
