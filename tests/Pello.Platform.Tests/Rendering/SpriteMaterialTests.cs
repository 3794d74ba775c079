/*
 * Checks how a material's named values end up in the colour of a sprite's draw command. Two
 * sprites, A and B, start with the same material; reading Material gives a renderer its own copy,
 * while SharedMaterial stays common to its users. The remaining tests cover the threshold carried
 * on a texture draw and a tween on a named colour.
 */
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Rendering;

public class SpriteMaterialTests
{
    private static (Hosting.HeadlessHost Host, SpriteRenderer A, SpriteRenderer B, SpriteMaterial Shared) Two()
    {
        var host = TestHost.Create();
        host.MainScene().CreateObject("Main Camera").AddComponent<Camera>();
        // These two names tell the renderer which of the material's values to use as tint and as
        // opacity.
        var shared = new SpriteMaterial("Milk") { TintProperty = "_Drop_Color", OpacityProperty = "_Opacity" };
        shared.SetColor("_Drop_Color", new Color(1f, 0.5f, 0.25f));
        var a = host.MainScene().CreateObject("A").AddComponent<SpriteRenderer>();
        var b = host.MainScene().CreateObject("B").AddComponent<SpriteRenderer>();
        a.SharedMaterial = b.SharedMaterial = shared;
        return (host, a, b, shared);
    }

    private static DrawCommand Drawn(Hosting.HeadlessHost host, string name)
    {
        // Every call advances the host by one frame, so the command returned reflects changes made
        // just before it.
        host.Step();
        return host.Renderer.LastFrame.Commands.Single(c => c.Source == name);
    }

    [Fact]
    public void ASharedMaterialTintsAndFadesEveryRendererUsingIt_AnOwnCopyOnlyItsRenderer()
    {
        var (host, a, b, shared) = Two();
        a.Color = new Color(0.5f, 1f, 1f, 1f);
        shared.SetFloat("_Opacity", 0.5f);
        // Renderer colour times material tint, channel by channel: 0.5 * 1, 1 * 0.5 and 1 * 0.25,
        // with alpha 1 * 0.5 from the opacity.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), Drawn(host, "A").Color);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), Drawn(host, "B").Color);

        // Reading Material is what makes the copy. Later reads return that same copy, so the
        // change made here is not lost.
        b.Material.SetColor("_Drop_Color", Color.White); // b's own copy from now on
        Assert.NotSame(shared, b.SharedMaterial);
        Assert.Same(b.Material, b.Material);
        Assert.Equal(new Color(1f, 0.5f, 0.25f), shared.GetColor("_Drop_Color"));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), Drawn(host, "B").Color);
        shared.SetFloat("_Opacity", 1f);
        // The shared opacity has just gone back to 1, but b's copy was made while it was 0.5.
        Assert.Equal(0.5f, Drawn(host, "B").Color.A); // the copy kept what it had
        Assert.Null(Drawn(host, "A").Threshold);
    }

    [Fact]
    public void AThresholdMaterialIsRecordedOnTheDrawOfItsTexture()
    {
        var (host, a, _, _) = Two();
        a.Texture = "render-target:7";
        a.SharedMaterial = new SpriteMaterial("Surface") { Threshold = 0.5f };
        var command = Drawn(host, "A");
        Assert.Equal((DrawKind.Texture, 0.5f), (command.Kind, command.Threshold));
    }

    [Fact]
    public void ANamedColourTweens_AndAMissingOneReadsAsWhite()
    {
        var (host, _, _, shared) = Two();
        Assert.Equal(Color.White, shared.GetColor("_Other"));
        shared.TweenColor("_Drop_Color", new Color(0f, 0.5f, 0.25f), 0.5f);
        host.StepSeconds(0.25f);
        // Halfway through the half second. The wide range leaves the easing curve open and only
        // asks that the value has left 1 and not yet reached 0.
        Assert.InRange(shared.GetColor("_Drop_Color").R, 0.05f, 0.95f); // on its way
        host.StepSeconds(0.3f);
        // 0.25 + 0.3 seconds runs past the tween's end, so the value must land exactly on the
        // target without overshooting.
        Assert.Equal(new Color(0f, 0.5f, 0.25f), shared.GetColor("_Drop_Color"));
    }
}
