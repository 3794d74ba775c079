/*
 * Lets a LeafFall component turn and fade its image over time, then checks that Reset undoes all
 * of it, including a changed material and a hidden object.
 */
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class LeafFallTests
{
    [Fact]
    public void A_fallen_leaf_is_turned_and_faded_and_a_reset_puts_it_back_whole()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var image = Ui.CreateChild(canvas.SceneObject, "Petal").SceneObject.AddComponent<Image>();
        var leaf = image.SceneObject.AddComponent<LeafFall>();
        (leaf._RotZ, leaf._Dur) = (40f, 1f);

        leaf.Fall();
        host.Host.StepSeconds(0.5f);
        // Half way through, an even turn would be at 20; the wide range leaves room for easing.
        Assert.InRange(leaf.Transform.LocalRotation, 5f, 35f);
        host.Host.StepSeconds(0.6f);
        Assert.Equal(40f, leaf.Transform.LocalRotation, 3);
        Assert.Equal(0f, image.Color.A, 3);

        image.SceneObject.SetActive(false);
        image.Material = new UiMaterial();
        leaf.Reset();
        // Stepping after the reset would expose a leftover tween still changing the restored
        // values.
        host.Host.StepSeconds(0.1f);
        Assert.Equal((0f, Color.White, true, null), (leaf.Transform.LocalRotation, image.Color, image.SceneObject.ActiveSelf, image.Material));
    }
}
