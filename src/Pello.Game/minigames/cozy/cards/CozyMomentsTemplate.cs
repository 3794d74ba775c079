using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "cozy/moments", the screen of the map's cozy corner: the sky over the garden, the ribbon title, the
/// back button and one card per cozy moment in a row that fits any window shape.
/// </summary>
/// <remarks>Main thread; built by the template registry, made by the hub's cozy moments slot.</remarks>
public static class CozyMomentsTemplate
{
    public const string Key = "cozy/moments";

    public static SceneObject Build()
    {
        SceneObject root = GameSelectorTemplate.SkyScreen("CozyMoments");

        Image ribbon = SceneArt.Picture(root, "Ribbon", "art/hub/selector/ribbon", new Vector2(820, 150), new Vector2(0.5f, 1f), new Vector2(0, -100));
        ribbon.Type = ImageType.Sliced;
        Text title = SceneArt.Label(ribbon.SceneObject, "Title", "", 64, new Vector2(0.5f), new Vector2(0, 10), new Vector2(620, 100),
            SceneArt.TitleFont, Platform.Rendering.Color.White).Localize("map_cozy_moments");
        title.MaterialPreset = "maroon";
        PopupArt.Shrink(title, 36, 64);
        Button back = HubArt.RoundButton(root, "Back", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(110, -100), 130f);
        back.OnClick.AddListener(() =>
        {
            back.Interactable = false;
            root.SetActive(false);
        });

        RectTransform view = Ui.CreateChild(root, "Cards").Stretch(40, 120, 40, 220);
        RectTransform row = CardRowFitter.CreateRow(view.SceneObject, "Row", CozyMomentCardView.Size.Y + 40, 44, new RectOffset(40, 40, 20, 20));
        foreach (CozyMomentCatalogue.Entry entry in CozyMomentCatalogue.All)
        {
            CozyMomentUI card = CozyMomentCardView.Build(row.SceneObject, entry);
            // The screen goes once its moment's scene has taken over.
            card.playButton!.GetComponent<LoadCozyGame>()!._Callback = () => root.SetActive(false);
        }
        return root;
    }
}
