using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Builds the map's star progress under the balances: a star, the bar with its count, the next theme's icon and goal.</summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class StarProgressView
{
    public const float GoalFontSize = 28f, GoalFontSizeMin = 22f, GoalWidth = 380f;

    public static MapActivityUI Build(SceneObject safe)
    {
        Image pill = SceneArt.Picture(safe, "StarProgress", "art/ui/counter_pill", new Vector2(620, 140), new Vector2(0f, 1f), new Vector2(330, -200));
        pill.Type = ImageType.Sliced;
        var view = pill.SceneObject.AddComponent<MapActivityUI>();
        Image track = SceneArt.Picture(pill.SceneObject, "StarBar", "art/ui/counter_pill", new Vector2(330, 44), new Vector2(0.5f), new Vector2(-10, 36));
        track.Type = ImageType.Sliced;
        track.Color = Palette.Sand;
        view._StarSlider = SceneArt.Picture(track.SceneObject, "StarFill", "art/ui/counter_pill", new Vector2(316, 32));
        view._StarSlider.Type = ImageType.Filled;
        view._StarSlider.FillMethod = FillMethod.Horizontal;
        view._StarSlider.Color = Palette.Gold;
        view._StarCounter = SceneArt.Label(track.SceneObject, "StarCount", "", 30, new Vector2(0.5f), new Vector2(0, 1), new Vector2(300, 44),
            SceneArt.TitleFont, Palette.Brown);
        // Some languages' title fonts stand taller; the count shrinks rather than spill out of the bar.
        view._StarCounter.AutoSize = true;
        view._StarCounter.WordWrap = false;
        view._StarCounter.FontSizeMax = 30;
        view._StarCounter.FontSizeMin = 16;
        // The goal gets two lines under the bar, so a long language keeps a readable size instead of one tiny line.
        view._ActivityText = SceneArt.Label(pill.SceneObject, "StarGoal", "", GoalFontSize, new Vector2(0.5f), new Vector2(-4, -24),
            new Vector2(GoalWidth, 80));
        view._ActivityText.AutoSize = true;
        view._ActivityText.WordWrap = true;
        view._ActivityText.FontSizeMax = GoalFontSize;
        view._ActivityText.FontSizeMin = GoalFontSizeMin;
        SceneArt.Picture(pill.SceneObject, "StarIcon", "art/world/icons/star", new Vector2(104, 104), new Vector2(0f, 0.5f), new Vector2(16, 4))
            .PreserveAspect = true;
        view._NextIcon = SceneArt.Picture(pill.SceneObject, "NextTheme", null, new Vector2(96, 96), new Vector2(1f, 0.5f), new Vector2(-10, 4));
        view._NextIcon.PreserveAspect = true;
        return view;
    }
}
