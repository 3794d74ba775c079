using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.GachaponGame.LuckySpin;

/// <summary>
/// The lucky spin's screen: the wheel on the left with its pointer and spin button, the three prize boxes on the
/// right. Segment k is turned −45 × k about the centre, so a wheel turned to 45 × k brings it under the pointer.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class LuckySpinTemplate
{
    public const float WheelSize = 680f;
    public const float ArmSize = 440f;
    public const float IconRadius = 200f;

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject stage, _) = GachaponTemplates.Screen("LuckySpin", true, new Vector2(1500, 1040), 760, 440, "gacha_game_luckyspin");
        var game = root.AddComponent<LuckySpinController>();

        Vector2 centre = new(-230, -20);
        RectTransform wheel = Ui.CreateChild(stage, "Wheel").Place(new Vector2(0.5f), centre, new Vector2(WheelSize, WheelSize));
        SceneArt.Picture(wheel.SceneObject, "Disc", "art/rewards/wheel/wheel", new Vector2(WheelSize, WheelSize));
        game.toSpin = wheel;
        game._Sections = new RectTransform?[8];
        game._Icons = new Image?[8];
        for (int k = 0; k < 8; k++)
        {
            RectTransform section = Ui.CreateChild(wheel.SceneObject, "Section" + k, new Vector2(ArmSize, ArmSize));
            section.SceneObject.Transform.LocalRotation = -45f * k;
            Image icon = SceneArt.Picture(section.SceneObject, "Icon", null, new Vector2(104, 104), null, new Vector2(0, IconRadius));
            icon.PreserveAspect = true;
            game._Sections[k] = section;
            game._Icons[k] = icon;
        }
        game._Triangle = section =>
        {
            Image marker = SceneArt.Picture(section, "Marker", "art/rewards/wheel/marker", new Vector2(80, 70), new Vector2(0.5f, 1f), new Vector2(0, 80));
            return marker.SceneObject;
        };
        SceneArt.Picture(stage, "Pointer", "art/rewards/wheel/pointer", new Vector2(110, 128), null, centre + new Vector2(0, WheelSize / 2f + 20f))
            .SceneObject.Transform.LocalRotation = 0f;
        game.spinButton = GachaponTemplates.Captioned(stage, "WheelSpin", "gacha_spin", centre + new Vector2(0, -WheelSize / 2f - 70f));

        // The prize boxes: spin n takes box n's empty mark away and shows the won icon in it.
        game._BoxIcons = new SceneObject?[6];
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = new(470, 200 - 210 * i);
            Image box = SceneArt.Picture(stage, "Box" + i, GachaponTemplates.Art + "prize_box", new Vector2(190, 190), null, at);
            game._BoxIcons[i] = SceneArt.Picture(box.SceneObject, "Empty", GachaponTemplates.Art + "prize_box_empty", new Vector2(130, 130), null,
                new Vector2(0, 4)).SceneObject;
            Image won = SceneArt.Picture(box.SceneObject, "Won", null, new Vector2(116, 116), null, new Vector2(0, 4));
            won.PreserveAspect = true;
            won.SceneObject.SetActive(false);
            game._BoxIcons[i + 3] = won.SceneObject;
        }
        return root;
    }
}
