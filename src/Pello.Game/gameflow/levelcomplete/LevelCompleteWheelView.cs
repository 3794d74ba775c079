/*
 * Builds the prize wheel in two layers: a disc that carries the slots and can turn, and a root
 * that keeps the pointer and the bonus pill still. Build fills the LevelCompleteWheel component's
 * references as it goes. LevelCompleteTemplate then hides the wheel and gives it the two balance
 * counters.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The level-complete wheel's object: the turning disc with its eight slots, the pointer and the bonus pill.</summary>
/// <remarks>Main thread, while the level-complete template builds.</remarks>
public static class LevelCompleteWheelView
{
    public const float Size = 640f;
    /// <summary>
    /// Distance from the disc's centre to a slot's centre: a slot 200 high spans 95 to 295, inside
    /// the disc's radius of 320.
    /// </summary>
    public const float SlotRadius = 195f;

    public static LevelCompleteWheel Build(SceneObject parent, Vector2 position)
    {
        RectTransform root = Ui.CreateChild(parent, "Wheel").Place(new Vector2(0.5f), position, new Vector2(Size, Size));
        // Scales the whole wheel, so 640 shows as 512 in the panel while the sizes and offsets
        // below stay in unscaled units.
        root.SceneObject.Transform.LocalScale = new Vector2(0.8f);
        var wheel = root.SceneObject.AddComponent<LevelCompleteWheel>();
        Image disc = SceneArt.Picture(root.SceneObject, "Disc", "art/rewards/wheel/wheel", new Vector2(Size, Size));
        wheel.toSpin = disc.SceneObject.GetComponent<RectTransform>();
        wheel._Sections = new RectTransform?[WheelPrizeSets.Slots];
        wheel._Icons = new Image?[WheelPrizeSets.Slots];
        wheel._IconsText = new Text?[WheelPrizeSets.Slots];
        for (int s = 0; s < WheelPrizeSets.Slots; s++)
        {
            // Each slot turns with its own arm about the centre, so it sits at its angle and faces outwards.
            RectTransform arm = Ui.CreateChild(disc.SceneObject, "Arm" + s, new Vector2(Size, Size));
            arm.SceneObject.Transform.LocalRotation = WheelPrizeSets.SlotLocalAngle(s);
            // The offset is in the arm's own turned frame: an arm at 180 degrees puts its slot 195
            // below the centre, upside down.
            RectTransform section = Ui.CreateChild(arm.SceneObject, "Slot" + s).Place(new Vector2(0.5f), new Vector2(0, SlotRadius), new Vector2(150, 200));
            Image icon = SceneArt.Picture(section.SceneObject, "Icon", null, new Vector2(96, 96), new Vector2(0.5f), new Vector2(0, 30));
            icon.PreserveAspect = true;
            Text amount = SceneArt.Label(section.SceneObject, "Amount", "", 40, new Vector2(0.5f), new Vector2(0, -50), new Vector2(150, 56),
                SceneArt.TitleFont, SceneArt.Brown);
            // One index means the same slot in all three arrays.
            wheel._Sections[s] = section;
            wheel._Icons[s] = icon;
            wheel._IconsText[s] = amount;
        }
        // Runs only when called: each call adds a new marker under the given slot and returns it
        // to the caller.
        wheel._Triangle = section =>
        {
            Image marker = SceneArt.Picture(section.SceneObject, "Marker", "art/rewards/wheel/marker", new Vector2(90, 80), new Vector2(0.5f),
                new Vector2(0, 80));
            return marker.SceneObject;
        };
        SceneArt.Picture(root.SceneObject, "Pointer", "art/rewards/wheel/pointer", new Vector2(110, 128), new Vector2(0.5f, 1f), new Vector2(0, 8));

        Image bonus = SceneArt.Picture(root.SceneObject, "BonusPill", HubArt.CounterSprite, new Vector2(300, 80), new Vector2(0.5f, 0f), new Vector2(0, 12));
        bonus.Type = ImageType.Sliced;
        wheel._BonusTime = SceneArt.Label(bonus.SceneObject, "BonusTime", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 64),
            SceneArt.TitleFont, SceneArt.Brown);
        wheel._BonusObjs = [bonus.SceneObject];
        return wheel;
    }
}
