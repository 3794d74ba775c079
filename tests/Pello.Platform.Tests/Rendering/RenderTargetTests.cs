/*
 * Checks cameras that draw into a render texture instead of the screen. Create sets up two cameras
 * with opposite culling masks and one sprite for each, so a sprite turning up in the wrong command
 * list shows at once. After a step, the frame holds the screen's commands, one pass per live
 * target with its own commands, and the keys of targets released since. The release tests follow a
 * texture from its owner's destruction, or a call to Release, to the back end's list.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.Core;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.Rendering;

public class RenderTargetTests
{
    /// <summary>
    /// A layer index, not a mask: the masks below use it as 1 &lt;&lt; 8, which is 256.
    /// </summary>
    private const int LayerA = 8;

    private sealed record Setup(Hosting.HeadlessHost Host, Camera TargetCamera, RenderTexture Target, SpriteRenderer OnA, SpriteRenderer OnScreen);

    /// <summary>A screen camera that does not see layer A, a target camera that sees only layer A, a sprite on each.</summary>
    private static Setup Create()
    {
        var host = TestHost.Create();
        var main = host.MainScene().CreateObject("Main Camera");
        main.Tag = "MainCamera";
        // All bits but the target layer's are set, so the screen camera still sees the default
        // layer.
        main.AddComponent<Camera>().CullingMask = ~(1 << LayerA);
        var camObject = host.MainScene().CreateObject("Target Camera");
        camObject.Transform.Position2D = new Vector2(100f, 0f);
        var cam = camObject.AddComponent<Camera>();
        cam.CullingMask = 1 << LayerA;
        cam.OrthographicSize = 1f;
        cam.Depth = -10; // lower than the main camera, yet it does not clear or lead the screen
        // The camera is passed as the texture's owner, which ties the texture's life to that
        // camera. Drawing into it is a separate link, made by TargetTexture on the next line.
        var target = host.Engine.CreateRenderTexture(512, 288, cam);
        cam.TargetTexture = target;
        var a = host.MainScene().CreateObject("Milk");
        a.Layer = LayerA;
        a.Transform.Position2D = new Vector2(100f, 0f);
        var onA = a.AddComponent<SpriteRenderer>();
        var b = host.MainScene().CreateObject("Table");
        var onScreen = b.AddComponent<SpriteRenderer>();
        return new Setup(host, cam, target, onA, onScreen);
    }

    [Fact]
    public void ATargetHoldsOnlyItsCamerasLayers_DrawnBeforeTheScreen()
    {
        var s = Create();
        s.Host.Step();
        var frame = s.Host.Renderer.LastFrame;
        // Single also proves that the main camera, which has no target, adds no pass of its own.
        var pass = Assert.Single(frame.Targets);
        Assert.Equal((s.Target.Key, 512, 288), (pass.Key, pass.Width, pass.Height));
        var milk = Assert.Single(pass.Commands.Commands);
        Assert.Equal("Milk", milk.Source);
        // Centred in the target: the camera looks at the sprite, 144 pixels per unit.
        Assert.Equal(new Vector2(256f, 144f), Vector2.Transform(milk.Size / 2f, milk.Transform));
        // An orthographic size of 1 shows two units over 288 pixels, so one unit is 144 pixels,
        // and the sprite is one unit square by default.
        Assert.Equal(new Vector2(144f, 144f), milk.Size);
        Assert.DoesNotContain(frame.Commands, c => c.Source == "Milk");
        Assert.Contains(frame.Commands, c => c.Source == "Table");
        Assert.Same(s.Host.Engine.Find("Main Camera")!.GetComponent<Camera>(), s.Host.Engine.MainCamera);
    }

    [Fact]
    public void EachFrameGetsAFreshPass_AMovedSpriteIsOnlyWhereItIsNow()
    {
        var s = Create();
        s.Host.Step();
        s.OnA.Transform.Position2D = new Vector2(100.5f, 0f);
        s.Host.Step();
        var pass = Assert.Single(s.Host.Renderer.LastFrame.Targets);
        var milk = Assert.Single(pass.Commands.Commands);
        // Half a unit to the right is 0.5 * 144 = 72 pixels from the centre at 256. Single above
        // shows that the earlier frame's draw has not been kept.
        Assert.Equal(256f + 72f, Vector2.Transform(milk.Size / 2f, milk.Transform).X, 1e-3f);
    }

    [Fact]
    public void AWorldSpriteAndAnImageShowTheTextureByItsKey()
    {
        var s = Create();
        // The key goes where a sprite's texture name would, so showing a target needs no special
        // kind of renderer.
        s.OnScreen.Texture = s.Target.Key;
        var canvas = Ui.CreateCanvas(s.Host.MainScene(), "Canvas");
        var image = Ui.CreateChild(canvas.SceneObject, "Postcard", new Vector2(512, 288)).SceneObject.AddComponent<Image>();
        image.Texture = s.Target.Key;
        s.Host.Step();
        var table = s.Host.Renderer.FindBySource("Table")!.Value;
        Assert.Equal((DrawKind.Texture, s.Target.Key), (table.Kind, table.SpriteKey));
        var card = s.Host.Renderer.FindBySource("Postcard")!.Value;
        Assert.Equal((DrawKind.Texture, s.Target.Key), (card.Kind, card.SpriteKey));
        image.Texture = null;
        s.Host.Step();
        // An image without a texture is still drawn, as a plain rectangle.
        Assert.Equal(DrawKind.Rect, s.Host.Renderer.FindBySource("Postcard")!.Value.Kind);
    }

    [Fact]
    public void ATargetIsReleasedWithItsOwner_OnceAndForTheBackEnd()
    {
        var s = Create();
        // This texture has no owner, so destroying the camera must leave it alone, and it has to
        // be released by hand below.
        var spare = s.Host.Engine.CreateRenderTexture(64, 64, null);
        s.Host.Step();
        s.TargetCamera.SceneObject.Destroy();
        s.Host.Step(); // destroyed at the end of this frame
        s.Host.Step();
        Assert.True(s.Target.IsReleased);
        Assert.Empty(s.Host.Renderer.LastFrame.Targets);
        // Only the camera's own texture is in the list: the spare one is still alive at this
        // point.
        Assert.Equal(new[] { s.Target.Key }, s.Host.Renderer.LastFrame.ReleasedTargets);
        spare.Release();
        // The second call must do nothing, or the key would be listed twice below.
        spare.Release();
        s.Host.Step(2);
        // Released gathers keys over all frames, whereas ReleasedTargets above covers a single
        // frame.
        Assert.Equal(new[] { s.Target.Key, spare.Key }, s.Host.Renderer.Released);
    }

    [Fact]
    public void ACameraOnAReleasedTargetGoesBackToNothing()
    {
        var s = Create();
        // The camera's TargetTexture still refers to the released texture, so the next step has to
        // cope with a target that is gone.
        s.Target.Release();
        s.Host.Step();
        Assert.Empty(s.Host.Renderer.LastFrame.Targets);
        // It does not take over the screen either: it was never meant to draw there.
        Assert.DoesNotContain(s.Host.Renderer.LastFrame.Commands, c => c.Source == "Milk");
    }
}
