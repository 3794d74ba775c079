/*
 * Checks how interface parts move for screen insets and for the hand the player uses. Each test
 * builds a ToolkitHost, adds components to its scene and reads back positions, anchors or scales.
 * The safe-area tests either hand a rectangle to ApplySafeArea or let SaveSafeArea fill the static
 * Config.Constants. The handedness tests set RightHanded on the current profile, which they create
 * before adding the components that depend on it.
 */
using System.Drawing;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class SafeAreaAndHandednessTests
{
    /// <summary>
    /// Anchors are fractions of the 2400 × 1080 screen. A safe area that starts at x = 100 and is
    /// 2200 wide gives 100 / 2400 on the left and (100 + 2200) / 2400 on the right. With
    /// dontConformLeft the left anchor stays 0 while the right one still moves in. An axis counts
    /// as applied when it conforms and also has an inset, so the full-screen row expects false for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2400, 1080, true, true, false, 0f, 0f, 1f, 1f, false, false)]
    [InlineData(100, 0, 2200, 1080, true, true, false, 100f / 2400, 0f, 2300f / 2400, 1f, true, false)]
    [InlineData(100, 0, 2200, 1080, true, true, true, 0f, 0f, 2300f / 2400, 1f, true, false)]
    [InlineData(100, 0, 2200, 1080, false, true, false, 0f, 0f, 1f, 1f, false, false)]
    [InlineData(0, 60, 2400, 1020, true, true, false, 0f, 60f / 1080, 1f, 1f, false, true)]
    [InlineData(0, 60, 2400, 1020, true, false, false, 0f, 0f, 1f, 1f, false, false)]
    public void A_panel_is_anchored_to_the_safe_area_per_axis(int x, int y, int w, int h, bool conformX, bool conformY,
        bool dontConformLeft, float minX, float minY, float maxX, float maxY, bool appliedX, bool appliedY)
    {
        using var host = new ToolkitHost(2400, 1080);
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var extra = new SceneObject("Extra");
        extra.SetParent(canvas.SceneObject, false);
        var panel = host.Add<SafeArea>("Panel", p =>
        {
            p.SceneObject.AddComponent<RectTransform>();
            p.ConformX = conformX;
            p.ConformY = conformY;
            p.DontConformLeft = dontConformLeft;
            p._ExcessObjs.Add(extra);
        }, canvas.SceneObject);

        panel.ApplySafeArea(new RectangleF(x, y, w, h));

        var rect = panel.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(minX, minY), rect.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), rect.AnchorMax);
        Assert.Equal((appliedX, appliedY), (panel.SafeAreaAppliedX, panel.SafeAreaAppliedY));
        // The extra object shows when at least one axis was applied and is hidden otherwise.
        Assert.Equal(appliedX || appliedY, extra.ActiveSelf);
    }

    [Fact]
    public void On_the_desktop_the_store_keeps_the_whole_window_and_reports_no_safe_area()
    {
        using var host = new ToolkitHost(1280, 720);
        host.Add<SaveSafeArea>("Store", s => s.SceneObject.AddComponent<RectTransform>());
        // No frame is stepped, so the rectangle must be available as soon as the component has
        // been added.
        Assert.Equal(new RectangleF(0, 0, 1280, 720), Config.Constants.safeAreaFullscreen);
        Assert.False(SaveSafeArea.HasSafeArea());
    }

    [Fact]
    public void An_inset_panel_moves_its_positioned_element_only_on_the_active_axis()
    {
        using var host = new ToolkitHost(2400, 1080);
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var panel = host.Add<SafeArea>("Panel", p => p.SceneObject.AddComponent<RectTransform>(), canvas.SceneObject);
        panel.ApplySafeArea(new RectangleF(100, 0, 2200, 1080));
        // Both axes ask for a new position, but the panel above was inset on X alone. X therefore
        // becomes 40, while Y keeps its starting 6 and the 90 is ignored.
        var element = host.Add<UISafeAreaPositioning>("Element", e =>
        {
            e.SceneObject.AddComponent<RectTransform>().AnchoredPosition = new Vector2(5, 6);
            (e.newXActive, e.newX, e.newYActive, e.newY) = (true, 40f, true, 90f);
        }, panel.SceneObject);
        element.Apply();
        Assert.Equal(new Vector2(40, 6), element.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Handedness_moves_anchors_and_mirrors_and_switching_back_restores_the_start()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile.RightHanded = true;
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var anchor = host.Add<DynamicAnchor>("Anchor", a =>
        {
            a.SceneObject.AddComponent<RectTransform>().AnchoredPosition = new Vector2(300, 20);
            // A left-hand X is given here but no right-hand one, so the 300 expected after
            // switching back has to come from the position the object started with.
            a.leftHandAnchorPositionX = -300f;
        }, canvas.SceneObject);
        var anchor1 = host.Add<DynamicAnchor1>("Anchor1", a =>
        {
            a.SceneObject.AddComponent<RectTransform>();
            a.leftHandConfig = new() { anchorMin = new(0, 0.5f), anchorMax = new(0, 0.5f), pivot = new(0, 0.5f), anchorPositionX = 80 };
            a.rightHandConfig = new() { anchorMin = new(1, 0.5f), anchorMax = new(1, 0.5f), pivot = new(1, 0.5f), anchorPositionX = -80 };
        }, canvas.SceneObject);
        var scale = host.Add<DynamicScale>("Scale", s => s.SceneObject.AddComponent<RectTransform>(), canvas.SceneObject);
        host.Host.Step();

        // No frame runs between this assignment and the assertions, so the change must reach all
        // three components within the setter itself.
        profile.RightHanded = false;
        var r = anchor.GetComponent<RectTransform>()!;
        var r1 = anchor1.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(-300, 20), r.AnchoredPosition);
        Assert.Equal((new Vector2(0, 0.5f), 80f), (r1.Pivot, r1.AnchoredPosition.X));
        // A negative X scale mirrors the object; its size stays the same.
        Assert.Equal(-1f, scale.Transform.LocalScale.X);

        profile.RightHanded = true;
        Assert.Equal(new Vector2(300, 20), r.AnchoredPosition);
        Assert.Equal((new Vector2(1, 0.5f), -80f), (r1.Pivot, r1.AnchoredPosition.X));
        Assert.Equal(1f, scale.Transform.LocalScale.X);
    }

    /// <summary>
    /// Handedness is set before the tags component is added and does not change afterwards, so this
    /// covers the side chosen on opening, not a switch while a tag is showing.
    /// </summary>
    [Theory]
    [InlineData(true, -125f)]
    [InlineData(false, 232.88f)]
    public void Tutorial_tags_sit_on_the_side_the_hand_leaves_free(bool rightHanded, float x)
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile().RightHanded = rightHanded;
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var target = Ui.CreateChild(canvas.SceneObject, "Hint", new Vector2(100, 100));
        // The factory returns a new, inactive object on each call. It carries a RectTransform
        // because the assertion below reads the position from it.
        var tags = host.Add<TutorialTag>("Tags", t => t._TutorialTag = () =>
        {
            var tag = new SceneObject("Tag");
            tag.SetActive(false);
            tag.AddComponent<RectTransform>();
            return tag;
        }, canvas.SceneObject);
        tags.Open(target, "Tap here");
        Assert.Equal(new Vector2(x, 0), tags.g!.GetComponent<RectTransform>()!.AnchoredPosition);
        tags.Close();
        Assert.Null(tags.g);
    }
}
