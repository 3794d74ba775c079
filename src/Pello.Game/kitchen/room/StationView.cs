/*
 * Builds the picture tree of one station in a single static call: the station's image carries a
 * ContainerSpriteUpdater, and the lock and the upgrade button hang under it as children. Build
 * wires the children, the upgrade data and the shop into the updater and returns it. Nothing here
 * decides whether the station is locked or can be upgraded.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>One station of the room: its picture, its lock with the day it opens, and its upgrade button.</summary>
/// <remarks>Main thread, while the kitchen template builds.</remarks>
public static class StationView
{
    public static ContainerSpriteUpdater Build(SceneObject room, UpgradeData data, Vector2 position, Vector2 size, UpgradeManager shop)
    {
        // The first upgrade sprite is just a starting picture; an empty list passes on the default
        // value where First would throw.
        Image picture = SceneArt.Picture(room, data.type.ToString(), data.upgradeSprites.FirstOrDefault(), size, new Vector2(0.5f), position);
        picture.PreserveAspect = true;
        var view = picture.SceneObject.AddComponent<ContainerSpriteUpdater>();
        view.upgradeData = data;
        view.shop = shop;
        view.setNativeSize = false;

        Image lockIcon = SceneArt.Picture(picture.SceneObject, "Lock", KitchenArt.Room + "lock", new Vector2(84, 96), new Vector2(0.5f), new Vector2(0, 18));
        view.lockObject = lockIcon.SceneObject;
        Image tag = SceneArt.Picture(lockIcon.SceneObject, "DayTag", "art/ui/counter_pill", new Vector2(150, 50), new Vector2(0.5f, 0f), new Vector2(0, -30));
        tag.Type = ImageType.Sliced;
        view.unlockText = SceneArt.Label(tag.SceneObject, "Day", "", 28, new Vector2(0.5f), new Vector2(0, 2), new Vector2(140, 44),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(16, 28);
        // Hidden at the start, like the upgrade button below, so the station looks open until
        // lockObject is switched on.
        lockIcon.SceneObject.SetActive(false);

        Image upgrade = SceneArt.Picture(picture.SceneObject, "Upgrade", KitchenArt.Room + "upgrade_button", new Vector2(76, 76), new Vector2(1f, 1f), new Vector2(-6, -6));
        upgrade.RaycastTarget = true;
        view.upgradeButton = upgrade.SceneObject.AddComponent<Button>();
        upgrade.SceneObject.AddComponent<ButtonClickSound>();
        upgrade.SceneObject.SetActive(false);
        return view;
    }
}
