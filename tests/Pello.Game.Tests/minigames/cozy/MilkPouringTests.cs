/*
 * Drives the pouring scene through its controller, spawners and drops, with time stepped by hand.
 * A release schedules a check 1.5 s later, which compares the summed drops of the three spawners
 * with the fill range: too few stay in the glass, enough complete a drink, too many are cleared
 * for another try. The counting tests write the spawners' totals and call Released themselves, so
 * they need no real drops, while the last test pours them through the physics. The test framework
 * makes a new instance for each test, so each one starts on a fresh rig.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>The milk moment on its own scene: the counting after each release, the drinks, the nozzles and the drops.</summary>
public sealed class MilkPouringTests : IDisposable
{
    private readonly MomentRig _rig = new(CozyMilkScene.Build);

    public void Dispose() => _rig.Dispose();

    private CozyMilkController Milk => _rig.Find<CozyMilkController>("CozyMilk");

    private void Step(float seconds) => _rig.Host.Host.StepSeconds(seconds);

    private void Pour(int total)
    {
        // The third spawner takes the remainder, so the three add up to exactly the total asked
        // for: 451 becomes 150, 150 and 151.
        var s = Milk._waterSpawners;
        (s[0]!.totalDropped, s[1]!.totalDropped, s[2]!.totalDropped) = (total / 3, total / 3, total - 2 * (total / 3));
    }

    /// <summary>
    /// The rows sit on both edges of the fill range: 450 is one drop short, 451 and 579 are its
    /// first and last full glass, and 580 is one too many.
    /// </summary>
    [Theory]
    [InlineData(450, 0, false)]
    [InlineData(451, 1, false)]
    [InlineData(579, 1, false)]
    [InlineData(580, 0, true)]
    public void ACheckAfterTheReleaseFillsTheDrinkOrOverflows(int total, int done, bool overflow)
    {
        var milk = Milk;
        Pour(total);
        milk.Released();
        // The steps land at 1.4 s and 1.6 s after the release, one on each side of the check at
        // 1.5 s.
        Step(1.4f);
        Assert.Equal(0, milk._currentIndex); // not before 1.5 s
        Step(0.2f);
        Assert.Equal(done, milk._currentIndex);
        Assert.Equal(overflow, milk._wrongOrder!.ActiveSelf);
        Assert.Equal(!overflow, milk.ButtonOn);
        Assert.Equal(done == 1, milk.jugCompleted!.ActiveSelf);
        Assert.Equal(done == 1, milk.milkUICheckmarks[0]!.ActiveSelf);
        // A drink done empties the glass; an overflow empties it once the button is back, 2 s on; fewer drops stay.
        Assert.Equal(done == 1 ? 0 : total, milk.Total());
        // Now at 3.3 s, just short of the 3.5 s (1.5 + 2) at which an overflow ends; the next step
        // reaches 3.7 s.
        Step(1.7f);
        Assert.Equal(overflow, milk._wrongOrder.ActiveSelf);
        Step(0.4f);
        Assert.True(milk.ButtonOn);
        Assert.False(milk._wrongOrder.ActiveSelf);
        Assert.Equal(total is 450 ? 450 : 0, milk.Total());
    }

    /// <summary>
    /// Releases at 0 s and 0.5 s give checks at 1.5 s and 2.0 s. The steps stop at 1.6 s and 2.1 s,
    /// so each check is seen by itself. A second release must neither cancel nor postpone the first
    /// check, and a check reads the total when it runs, not when it was scheduled.
    /// </summary>
    [Fact]
    public void TwoReleasesGiveTwoChecks_EachOnTheTotalAtItsOwnTime()
    {
        var milk = Milk;
        Pour(300);
        milk.Released();
        Step(0.5f);
        Pour(500);
        milk.Released();
        Step(1.1f); // the first check sees 500: the drink is done and the glass emptied
        Assert.Equal(1, milk._currentIndex);
        Pour(520); // poured again before the second check, which sees this
        Step(0.5f);
        Assert.Equal(2, milk._currentIndex);
        Assert.Equal(0, milk.Total());
    }

    [Fact]
    public void ThreeColoursAndFiveImagesMakeThreeDrinksInDistinctColours_AndAColourWithoutAMaterialKeepsTheLastOne()
    {
        // With three colours for five images only the first three slots can be given distinct
        // ones. The fifth slot's colour is saved beforehand to show that slots without a drink
        // stay untouched.
        var milk = Milk;
        var five = Enumerable.Range(0, 5).Select(_ => (Pello.Platform.UI.Image?)_rig.Host.Add<Pello.Platform.UI.Image>("Slot")).ToArray();
        var plain = five[4]!.Color;
        milk.milkUIImages = five;
        milk._colors = [new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)];
        milk.SelectRandomColors();
        Assert.Equal(3, milk._selectedColorIndices.Count);
        Assert.Equal(3, milk._selectedColorIndices.Distinct().Count());
        // The drink at position i paints image i, so the order of the chosen indices is also the
        // order of the icons.
        Assert.Equal(milk._selectedColorIndices.Select(k => milk._colors[k]), five.Take(3).Select(i => i!.Color));
        Assert.Equal(plain, five[4]!.Color);

        var surface = _rig.Find<SpriteRenderer>("FluidSurface").SharedMaterial!;
        var before = (surface.GetColor(FluidColourManager.ColorProperty), milk._waterSpawners[0]!.dropMaterial);
        // With an empty list no colour index has a material, so the update has to leave both the
        // surface colour and the drop material as they were.
        milk._milkMaterials = [];
        milk.UpdateCurrentDrink();
        Assert.Equal(before, (surface.GetColor(FluidColourManager.ColorProperty), milk._waterSpawners[0]!.dropMaterial));
    }

    [Fact]
    public void TheSceneOrdersThreeDrinks_AndTheSurfaceAndNozzlesTakeTheFirstOnesMilk()
    {
        var milk = Milk;
        Assert.Equal(CozyMilkScene.Drinks, milk._selectedColorIndices.Count);
        // One index addresses both _colors and _milkMaterials, so the two lists have to stay in
        // the same order.
        int k = milk._selectedColorIndices[0];
        Assert.Equal(milk._colors[k], _rig.Find<SpriteRenderer>("FluidSurface").SharedMaterial!.GetColor(FluidColourManager.ColorProperty));
        Assert.All(milk._waterSpawners, s => Assert.Same(milk._milkMaterials[k], s!.dropMaterial));
        Assert.All(milk.milkUICheckmarks, m => Assert.False(m!.ActiveSelf));
        Assert.Equal(["started"], _rig.Flow.Calls);
    }

    [Fact]
    public void InitializeHandsTheSpawnersPhysicsAndBoundsToTheTemplate()
    {
        var spawner = Milk._waterSpawners[0]!;
        var template = spawner.waterDropTemplate!;
        var body = template.GetComponent<Rigidbody2D>()!;
        var material = template.GetComponent<Collider2D>()!.SharedMaterial!;
        (body.LinearDamping, body.GravityScale, material.Friction, material.Bounciness) = (3f, 0f, 0.9f, 0.9f);
        (spawner.BoundMinX, spawner.BoundMaxX, spawner.BoundMinY, spawner.BoundMaxY, spawner.destroyAfterSeconds) = (-1f, 2f, -3f, 4f, 7f);
        // The damping, gravity, friction and bounciness set above differ from those expected
        // below, so a pass proves that Initialize wrote them. The bounds and the lifetime are
        // uneven numbers for the opposite reason: a swapped pair would show when they are copied
        // to the template's DropDestroyer.
        spawner.Initialize();
        var d = template.GetComponent<DropDestroyer>()!;
        Assert.Equal((0f, 0f, 1f, 0f, 0.2f), (body.LinearDamping, body.AngularDamping, body.GravityScale, material.Friction, material.Bounciness));
        Assert.Equal((-1f, 2f, -3f, 4f, 7f, true), (d.minX, d.maxX, d.minY, d.maxY, d.destroyAfterSeconds, d.destroyOutsideBound));
        Assert.Equal(1f, _rig.Find<SpriteRenderer>("FluidSurface").SharedMaterial!.GetFloat(WaterSpawner.OpacityProperty));
        Assert.Equal(1, _rig.Find<SpriteRenderer>("FluidSurface").SortingOrder);
    }

    [Fact]
    public void AHeldPourReleasesOneDropAFrameAtMost_AndStopsByItselfAtItsLimit()
    {
        var spawner = Milk._waterSpawners[0]!;
        // A waiting time of zero leaves the frame as the only brake, so after n frames at most n
        // drops may be out.
        spawner.timeBetweenSpawning = 0f; // as fast as it may
        spawner.dropsCount = 12;
        spawner.StartSpawning();
        for (int frame = 1; frame <= 8; frame++)
        {
            _rig.Host.Host.Step();
            Assert.True(spawner.totalDropped <= frame);
        }
        // No stop is called: reaching dropsCount has to end the spawning by itself.
        Step(1f);
        Assert.Equal(12, spawner.totalDropped);
        Assert.False(spawner.isSpawning);
        Assert.Equal(12, spawner.DropsParent!.ChildCount);
    }

    [Fact]
    public void DropsLeavingTheirBoundsAreDestroyed_ButStillCount()
    {
        // The lower bound is raised to half a unit under the nozzle, so the drops cross it soon
        // after they are released.
        var spawner = Milk._waterSpawners[1]!;
        (spawner.BoundMinY, spawner.dropsCount) = (CozyMilkScene.NozzleY - 0.5f, 10);
        spawner.Initialize();
        spawner.StartSpawning();
        Step(3f);
        // totalDropped counts releases, not living drops. That is why it stays at 10 with no child
        // left, and why a lost drop still counts toward the drink.
        Assert.Equal(10, spawner.totalDropped);
        Assert.Equal(0, spawner.DropsParent!.ChildCount);
    }

    [Fact]
    public void TwoColoursMeetingTweenToTheirMidpointInHalfASecond_EqualOnesDoNothing()
    {
        var (a, b) = (Drop(new Color(1, 0, 0)), Drop(new Color(0, 0, 1)));
        _rig.Host.Host.Step();
        a.MixWith(b.SceneObject);
        var mid = new Color(0.5f, 0, 0.5f);
        // dropColor takes the midpoint at once, (1 + 0) / 2 = 0.5 for red and blue, while the
        // material only tweens toward it: not there after 0.25 s, there on both drops after 0.55
        // s.
        Assert.Equal(mid, a.dropColor);
        Step(0.25f);
        Assert.NotEqual(mid, a.dropMaterial!.GetColor(DropColorMixer.ColorProperty));
        Step(0.3f);
        Assert.Equal(mid, a.dropMaterial.GetColor(DropColorMixer.ColorProperty));
        Assert.Equal(mid, b.dropMaterial!.GetColor(DropColorMixer.ColorProperty));

        // The blues differ by only 0.000001, which has to count as equal, so no tween may start.
        var (c, d) = (Drop(new Color(0.3f, 0.3f, 0.3f)), Drop(new Color(0.3f, 0.3f, 0.300001f)));
        _rig.Host.Host.Step();
        c.MixWith(d.SceneObject);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), c.dropColor);
        Assert.False(Pello.Platform.Tweens.Tween.IsTweening(c.dropMaterial!));
    }

    /// <summary>
    /// Builds a drop with a material of its own, so that tweening one does not recolour the other.
    /// Its layer and its mask name the same layer, which makes the drops eligible to mix with each
    /// other.
    /// </summary>
    private DropColorMixer Drop(Color color) => _rig.Host.Add<DropColorMixer>("Drop", m =>
    {
        m.SceneObject.Layer = CozyMilkScene.MilkLayer;
        var material = new SpriteMaterial { TintProperty = DropColorMixer.ColorProperty };
        material.SetColor(DropColorMixer.ColorProperty, color);
        m.SceneObject.AddComponent<SpriteRenderer>().SharedMaterial = material;
        m.dropletLayerMask = 1 << CozyMilkScene.MilkLayer;
    });

    /// <summary>
    /// The jugs and the tutorial react to the press in both rows. With haptics off even the stop is
    /// left out, so the recorded list stays empty.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PressingBuzzesSteadilyWhileHapticsAreOn_AndReleasingStopsIt(bool enabled)
    {
        _rig.Profile._HapticsEnabled = enabled;
        var button = _rig.Find<SpriteButtonEvents>("PourButton");
        button.OnPointerDown(new PointerEventData());
        Assert.True(Milk.jugs!.ActiveSelf);
        Assert.False(Milk.tutorial!.ActiveSelf);
        button.OnPointerUp(new PointerEventData());
        Assert.Equal(enabled ? ["constant 0.04 0.156 10", "stop"] : [], _rig.Haptics.Calls);
    }

    [Fact]
    public void TheLastDrinkRunsTheWinStep_AndASecondLaterTheCompletedPipeline()
    {
        var milk = Milk;
        // Each round ends 0.05 s after its check, so the glass is already emptied when the next
        // drink is poured.
        for (int drink = 0; drink < CozyMilkScene.Drinks; drink++)
        {
            Pour(500);
            milk.Released();
            Step(1.55f);
        }
        Assert.True(milk.IsWon);
        Assert.False(milk.ButtonOn);
        Assert.False(milk.backButton!.ActiveSelf);
        Assert.True(_rig.Profile._CozyMomentsPlayed[Enums.CozyMoments.Milk]);
        Assert.Equal(["started", "won"], _rig.Flow.Calls);
        // The completion is due 1 s after the winning check, 2.5 s after the last release. These
        // two steps stop at 2.35 s and 2.65 s, one on each side of it.
        Step(0.8f);
        Assert.Equal(["started", "won"], _rig.Flow.Calls);
        Step(0.3f);
        Assert.Equal(["started", "won", "completed", "end LevelComplete"], _rig.Flow.Calls);
    }

    /// <summary>Nozzles at one drop each two frames: 90 drops a second together.</summary>
    public const float SecondsForAFullGlass = 515f / 90f;

    [Fact]
    public void HoldingTheButtonForTheComputedTime_PoursRealDropsThatFillTheDrink()
    {
        var milk = Milk;
        var button = _rig.Find<SpriteButtonEvents>("PourButton");
        button.OnPointerDown(new PointerEventData());
        // 515 is the middle of 451 to 579. At 90 drops a second it takes about 5.7 s and leaves 64
        // drops of room either way.
        Step(SecondsForAFullGlass);
        button.OnPointerUp(new PointerEventData());
        int poured = milk.Total();
        Assert.InRange(poured, CozyMilkController.FullFrom, CozyMilkController.FullTo);
        Assert.Equal(poured, _rig.Host.Engine.FindObjectsByType<DropDestroyer>().Count);
        // Every drop came to rest in the glass, and the surface lies in the marked band.
        Step(1.4f);
        // The heights are read 1.4 s after the release because the check at 1.5 s empties the
        // glass.
        var heights = _rig.Host.Engine.FindObjectsByType<DropDestroyer>().Select(d => d.Transform.Position.Y - CozyMilkScene.GlassFloor)
            .OrderByDescending(y => y).ToList();
        Assert.All(heights, h => Assert.InRange(h, 0f, CozyMilkScene.GlassRim - CozyMilkScene.GlassFloor));
        // The heights run from the highest down, so this index skips the top thirtieth (17 of 515
        // drops). A few drops lying on top of the rest then do not decide where the surface is.
        Assert.InRange(heights[heights.Count / 30], CozyMilkScene.BandLow - 0.1f, CozyMilkScene.BandHigh);
        Step(0.2f);
        Assert.Equal(1, milk._currentIndex);
        _rig.Host.Host.Step();
        Assert.Empty(_rig.Host.Engine.FindObjectsByType<DropDestroyer>()); // the drink's drops went with its nozzles' reset
    }
}
