/*
 * Switches the map's background three times before a frame passes and checks that only the last
 * one survives.
 */
namespace Pello.Game.Tests.World;

public class WorldBackgroundSlotTests
{
    [Fact]
    public void Switching_twice_in_one_frame_leaves_one_live_background_and_its_controller_answers()
    {
        using var rig = new WorldRig();
        var store = WorldRig.ShippedAssets();
        var slot = rig.Toolkit.Add<WorldBackgroundSlot>("Map");

        slot.Show(Enums.WorldScene.Greenhouse, store);
        slot.Show(Enums.WorldScene.Treehouse, store);
        slot.Show(Enums.WorldScene.Kitchen, store);
        // Read before any step, so the newest controller must answer at once. Kitchen is shown
        // with the garden background, hence the garden's save key.
        Assert.Equal("GardenDecorations", DecorationController.Instance?.SaveKey);
        rig.Toolkit.Host.Step(2);

        // Inactive objects are included so that a replaced background that was merely hidden would
        // be counted too.
        var live = rig.Toolkit.Host.FindAll<DecorationTemplate>(includeInactive: true);
        Assert.Equal(slot.Current, Assert.Single(live).SceneObject);
        Assert.Equal(Enums.WorldScene.Garden, slot.ShownBackground);
        Assert.Same(live[0], DecorationTemplate.inst);
    }
}
