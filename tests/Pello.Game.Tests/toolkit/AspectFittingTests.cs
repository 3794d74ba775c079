/*
 * Checks how screen shape drives the layout: the class given to an aspect ratio, the canvas match
 * value chosen from it, the orthographic camera size, and the positions and scales of placed
 * objects. The pure calculations are called directly with a ratio. The component tests build a
 * ToolkitHost of a given pixel size, add the component with its settings, and read what it
 * applied. Where a game state matters, a hub is made current before the manager is added.
 */
using System.Numerics;
using Pello.Platform.UI;
using A = ExtensionMethods.AspectRatios;

namespace Pello.Game.Tests.Toolkit;

public class AspectFittingTests
{
    /// <summary>
    /// The classes are not ordered ranges, so they cannot be reduced to a list of rising
    /// thresholds. 1.7 and 1.91 are Sixteen9 while 1.8, 1.85 and 1.95 between and beyond them are
    /// Four3, which also takes ratios that fit nowhere else, such as 2.5 or a portrait 0.5625. The
    /// cutouts flag changes the result in the Thirtyseven18 rows.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, false, A.Sixteen9)]
    [InlineData(1.7f, false, A.Sixteen9)]
    [InlineData(1.8f, false, A.Four3)]
    [InlineData(1.6f, false, A.OnePointSix)]
    [InlineData(1.65f, false, A.Five3)]
    [InlineData(1.44f, false, A.FortyOneFiftyNine)]
    [InlineData(1.43f, false, A.FortyOneFiftyNine)]
    [InlineData(1.45f, false, A.Four3)]
    [InlineData(1.91f, false, A.Sixteen9)]
    [InlineData(1.85f, false, A.Four3)]
    [InlineData(1.95f, false, A.Four3)]
    [InlineData(4f / 3f, false, A.Four3)]
    [InlineData(2.0f, false, A.Thirtyseven18)]
    [InlineData(2.0f, true, A.Thirtyseven18SafeAreas)]
    [InlineData(2.1667f, false, A.Thirtyseven18)]
    [InlineData(2.1667f, true, A.Thirtyseven18SafeAreas)]
    [InlineData(2.21f, false, A.ExtraWide)]
    [InlineData(2.2222f, false, A.ExtraWide)]
    [InlineData(2.3f, false, A.ExtraWide)]
    [InlineData(2.35f, false, A.TwentyOneNine)]
    [InlineData(2.4f, false, A.ExtraWide)]
    [InlineData(2.5f, false, A.Four3)]
    [InlineData(2.6f, false, A.Foldable)]
    [InlineData(0.5625f, false, A.Four3)]
    public void Screens_fall_into_the_ten_classes(float aspect, bool cutouts, A expected) =>
        Assert.Equal(expected, ExtensionMethods.GetAspect(aspect, cutouts));

    /// <summary>
    /// Makes the expected number readable: the tenths tell the record and the hundredths the field.
    /// 0.21 is Sixteen9 of the second record, 0.18 ExtraWide of the first.
    /// </summary>
    private static AspectRatioManager.AspectRatioSettings Record(float v) => new()
    {
        Sixteen9 = v + 0.01f, Thirtyseven18 = v + 0.02f, Four3 = v + 0.03f, Five3 = v + 0.04f, FortyOne59 = v + 0.05f,
        TwentyOne9 = v + 0.06f, OnePoint6 = v + 0.07f, ExtraWide = v + 0.08f,
    };

    /// <summary>
    /// The game state's number selects the record. State 5 lies beyond the two records and falls
    /// back to the default, as useDefault does. 2600 by 1000 is 2.6, the Foldable class, for which
    /// a record has no field, and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, Enums.GameState.Home, false, 0.11f)]
    [InlineData(1920, 1080, (Enums.GameState)1, false, 0.21f)]
    [InlineData(1920, 1080, (Enums.GameState)1, true, 0.91f)]
    [InlineData(1920, 1080, (Enums.GameState)5, false, 0.91f)]
    [InlineData(2400, 1080, Enums.GameState.Home, false, 0.18f)]
    [InlineData(1600, 1000, (Enums.GameState)1, false, 0.27f)]
    [InlineData(2600, 1000, Enums.GameState.Home, false, 1f)]
    public void The_manager_picks_the_match_value_by_game_state_and_class(int w, int h, Enums.GameState state, bool useDefault, float expected)
    {
        using var host = new ToolkitHost(w, h);
        var hub = HubRegistryFixture.Bare(state);
        hub.MakeCurrent();
        var manager = host.Add<AspectRatioManager>("Aspect", m =>
        {
            m.gameStatesAspectRatio = new[] { Record(0.1f), Record(0.2f) };
            m.defaultAspectRatioSettings = Record(0.9f);
        });
        Assert.Equal(expected, manager.GetCanvasScalerSize(useDefault), 4);
    }

    [Fact]
    public void A_game_state_change_reapplies_every_listening_scaler_with_the_new_state()
    {
        using var host = new ToolkitHost();
        var hub = HubRegistryFixture.Bare();
        hub.MakeCurrent();
        host.Add<AspectRatioManager>("Aspect", m => m.gameStatesAspectRatio = new[] { Record(0.1f), Record(0.2f) });
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        canvas.SceneObject.AddComponent<UIScaler>();
        var scaler = canvas.SceneObject.GetComponent<CanvasScaler>()!;
        // The scaler already holds the first record's value on being added, so the change below
        // can only come from the state change.
        Assert.Equal(0.11f, scaler.MatchWidthOrHeight, 4);

        hub.SetState((Enums.GameState)1);
        Assert.Equal(0.21f, scaler.MatchWidthOrHeight, 4);
    }

    /// <summary>
    /// 1080 by 1920 is 0.5625 and goes through NormalizeAspect before the search. 2160 by 1080 is
    /// exactly 2 and is the tie, settled for entry 1.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f, 3)]
    [InlineData(2048, 1536, 0f, 4)]
    [InlineData(1080, 1920, 1f, 0)]
    [InlineData(2160, 1080, 1f, 1)]
    public void The_controller_takes_the_nearest_known_ratio_and_ties_keep_the_earlier(int w, int h, float match, int entry)
    {
        var controller = new CanvasScalerController();
        float target = CanvasScalerController.NormalizeAspect((float)w / h);
        var chosen = controller.FindClosestAspectRatio(target);
        // Compared by identity because three of the rows share the match value 1, which could not
        // tell their entries apart.
        Assert.Same(controller.aspectRatios[entry], chosen);
        Assert.Equal(match, chosen.matchValue);
    }

    [Fact]
    public void The_stack_scaler_applies_the_top_and_keeps_the_last_value_when_empty()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Root");
        var scaler = canvas.SceneObject.GetComponent<CanvasScaler>()!;
        var a = host.Add<UIScalerSimple>("A", s => s.aspectRatioSettings.Sixteen9 = 0.3f, canvas.SceneObject);
        host.Add<Platform.Core.Camera>("Camera");
        // Switching A off and on registers it again now that the camera exists, and before B is
        // added, so B ends up on top.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        var b = host.Add<UIScalerSimple>("B", s => s.aspectRatioSettings.Sixteen9 = 0.6f, canvas.SceneObject);
        Assert.Equal(0.6f, scaler.MatchWidthOrHeight);
        // A lies below B, so removing it must not disturb the value B has applied.
        a.SceneObject.SetActive(false);
        Assert.Equal(0.6f, scaler.MatchWidthOrHeight);
        b.SceneObject.SetActive(false);
        Assert.Equal(0.6f, scaler.MatchWidthOrHeight);
        Assert.Empty(UIScalerSimple.ActiveScalers);
    }

    /// <summary>
    /// Ratios between table entries follow a straight line: 1.9 is 0.55 of the way from 16/9 (15.4)
    /// to 2 (15.6), giving 15.4 + 0.55 × 0.2 = 15.51. The size does not fall steadily with width:
    /// it rises to 16.3 at 20/9 and drops to 15.32 at 2.3.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 22.7f)]
    [InlineData(4f / 3f, 21.5f)]
    [InlineData(16f / 9f, 15.4f)]
    [InlineData(1.9f, 15.51f)]
    [InlineData(2f, 15.6f)]
    [InlineData(2.05f, 15.84f)]
    [InlineData(19.5f / 9f, 16f)]
    [InlineData(20f / 9f, 16.3f)]
    [InlineData(2.3f, 15.32f)]
    [InlineData(2.5f, 15.9f)]
    [InlineData(3.2f, 13.416f)]
    [InlineData(4f, 13.8f)]
    public void The_orthographic_size_is_interpolated_from_the_default_table(float aspect, float size) =>
        Assert.Equal(size, new AutoAdjustOrthoSize().GetInterpolatedOrthoSize(aspect), 2);

    [Fact]
    public void A_one_entry_table_gives_its_size_everywhere()
    {
        // The empty braces are a collection initializer that adds nothing and keeps the default
        // table, so Clear is needed before the single entry goes in.
        var fit = new AutoAdjustOrthoSize { aspectOrthoMap = { } };
        fit.aspectOrthoMap.Clear();
        fit.aspectOrthoMap.Add(new(1.5f, 9f));
        // The two probes lie on either side of 1.5, where there is no second entry to interpolate
        // towards.
        Assert.Equal(9f, fit.GetInterpolatedOrthoSize(1.2f));
        Assert.Equal(9f, fit.GetInterpolatedOrthoSize(3f));
    }

    [Fact]
    public void The_camera_width_fitter_shows_its_world_width()
    {
        using var host = new ToolkitHost(2400, 1080);
        var fit = host.Add<CameraAspectRatio>("Camera", c => c.SceneObject.AddComponent<Platform.Core.Camera>());
        // The orthographic size is half the visible height. At 2400/1080 = 2.2222 a size of 1.125
        // shows 2 × 1.125 × 2.2222 = 5 units across, the width being kept.
        Assert.Equal(1.125f, fit.GetComponent<Platform.Core.Camera>()!.OrthographicSize, 4);
    }

    [Fact]
    public void On_an_extra_wide_screen_a_2d_positioner_keeps_its_place_and_a_3d_one_takes_its_value()
    {
        using var host = new ToolkitHost(2400, 1080);
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var placed = host.Add<AspectPositioning>("Badge", p =>
        {
            p.SceneObject.AddComponent<RectTransform>().AnchoredPosition = new Vector2(7, 8);
            // Only the Sixteen9 position is set, while this screen is ExtraWide, so the badge must
            // stay at (7, 8).
            p.Sixteen9 = new Vector2(1, 1);
        }, canvas.SceneObject);
        var scaled = host.Add<AspectPositioningScale>("Logo", p => p.ExtraWide = new Vector3(0.8f, 0.8f, 1f));
        Assert.Equal(new Vector2(7, 8), placed.GetComponent<RectTransform>()!.AnchoredPosition);
        // The scale is compared in two dimensions, so the z of 1 plays no part.
        Assert.Equal(new Vector2(0.8f, 0.8f), scaled.Transform.LocalScale);
    }
}
