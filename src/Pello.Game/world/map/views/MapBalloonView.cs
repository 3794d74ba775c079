/*
 * Creates a stretched layer under the given map object, puts a launcher on it and fills the
 * launcher's list with two balloons, the free one first. Each call to Balloon makes a shadow and a
 * picture as siblings on that layer and links them through the balloon component. Both start
 * inactive.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Builds the map's two balloons (a free one and one behind an ad), each with its shadow, all waiting switched off.</summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class MapBalloonView
{
    public const string Art = "art/world/map/";

    public static MapBalloons Build(SceneObject map)
    {
        SceneObject sky = Ui.CreateChild(map, "Balloons").Stretch().SceneObject;
        var launcher = sky.AddComponent<MapBalloons>();
        launcher.balloons.Add(Balloon(sky, "FreeBalloon", MapBalloon.BalloonType.Free, [Art + "balloon_clover", Art + "balloon_gold"]));
        launcher.balloons.Add(Balloon(sky, "RewardedBalloon", MapBalloon.BalloonType.Rewarded, [Art + "balloon_gift_berry", Art + "balloon_gift_sky"]));
        return launcher;
    }

    private static MapBalloon Balloon(SceneObject sky, string name, MapBalloon.BalloonType type, List<string> sprites)
    {
        Vector2 corner = Vector2.Zero;
        // An x of -400 from the corner puts the 160-wide image wholly to its left; the shadow
        // starts 100 units below the picture, at y 400 against 500.
        Image shadow = SceneArt.Picture(sky, name + "Shadow", sprites[0], new Vector2(160, 240), corner, new Vector2(-400, 400));
        shadow.Color = Palette.Brown.WithAlpha(0.18f);
        shadow.SceneObject.SetActive(false);
        Image picture = SceneArt.Picture(sky, name, sprites[0], new Vector2(160, 240), corner, new Vector2(-400, 500));
        picture.RaycastTarget = true;
        picture.SceneObject.SetActive(false);
        // Added before MapBalloon, so the ad button is already on the object when that component
        // arrives.
        if (type == MapBalloon.BalloonType.Rewarded) picture.SceneObject.AddComponent<AdRewardButton>();
        var balloon = picture.SceneObject.AddComponent<MapBalloon>();
        balloon.balloonType = type;
        balloon._Shadow = shadow;
        balloon._FreeBallonSprs = sprites;
        return balloon;
    }
}
