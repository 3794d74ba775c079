using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

public class AssetManagerTests
{
    [Fact]
    public void EachInstanceHoldsItsTemplateOnce_AndDestroyAndReleaseGivesItBack()
    {
        using var hub = new HubHost();
        var reference = new AssetReference("ui/panel");
        SceneObject a = hub.Run(() => hub.Manager.InstantiateFullScreenUIAsync(reference, hub.Canvas.SceneObject))!;
        SceneObject b = hub.Run(() => hub.Manager.InstantiateAsync(reference, new Vector2(3, 4), 0f, hub.Canvas.SceneObject))!;
        Assert.Equal(2, hub.Holders("ui/panel"));
        Assert.Equal(2, hub.Manager.TrackedInstanceCount);

        // Full screen fills its parent whatever the template's own size.
        var rect = a.GetComponent<RectTransform>()!;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta));

        hub.Manager.DestroyAndRelease(a);
        hub.Host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, hub.Holders("ui/panel"));

        hub.Manager.ReleaseAll();
        hub.Host.Step();
        Assert.True(b.IsDestroyed);
        Assert.Equal(0, hub.Holders("ui/panel"));
        Assert.Equal(0, hub.Manager.TrackedInstanceCount);
    }

    [Fact]
    public void AnUntrackedObject_IsDestroyedWithoutRelease_AndNullIsIgnored()
    {
        using var hub = new HubHost();
        var stranger = hub.Engine.Scenes.ActiveScene!.CreateObject("Stranger");
        hub.Manager.DestroyAndRelease(null);
        hub.Manager.DestroyAndRelease(stranger);
        hub.Host.Step();
        Assert.True(stranger.IsDestroyed);
        Assert.Empty(hub.Logs.Lines);
    }

    [Fact]
    public void ASecondLoadOfAHeldKey_ReusesItsHandle_SoReleasingOnceFreesIt()
    {
        using var hub = new HubHost();
        hub.WriteSprite("art/hub/leaf");
        var first = new AssetReference("art/hub/leaf");
        var second = new AssetReference("art/hub/leaf");
        var asset = hub.Run(() => hub.Manager.LoadAssetAsync<Pello.Platform.Assets.SpriteAsset>(first));
        var again = hub.Run(() => hub.Manager.LoadAssetAsync<Pello.Platform.Assets.SpriteAsset>(second));
        Assert.Same(asset, again);
        Assert.Equal(1, hub.Store.LoadedCount);

        hub.Manager.ReleaseLoadedAsset(second);
        hub.Manager.ReleaseLoadedAsset(second); // a key no longer held: nothing happens
        Assert.Equal(0, hub.Store.LoadedCount);
        Assert.Empty(hub.Manager.LoadedKeys);
        Assert.Empty(hub.Logs.Lines);
    }

    [Fact]
    public void AFailingTemplate_GivesNothing_AndLeavesNoWhiteOverlayOrHeldHandle()
    {
        using var hub = new HubHost();
        var missing = new AssetReference("ui/missing");
        var (instance, fade) = hub.Run(() => hub.Manager.InstantiateUIAsync(missing, Vector2.Zero, hub.Canvas.SceneObject, showFade: true));
        hub.Host.Step();
        Assert.Null(instance);
        Assert.Null(fade);
        Assert.Null(hub.Host.Find("FadeCanvas"));
        Assert.Equal(0, hub.Store.LoadedCount);
        Assert.Contains(hub.Logs.Lines, e => e.Contains("Failed to instantiate asset: ui/missing"));
        Assert.Null(hub.Run(() => hub.Manager.LoadAssetAsync<string>(missing)));
        Assert.Contains(hub.Logs.Lines, e => e.Contains("Failed to load asset: ui/missing"));
    }

    [Fact]
    public void TheCallbackForm_ShowsTheLoadingOverlayUntilTheInstanceComes()
    {
        using var hub = new HubHost();
        var seen = new List<(SceneObject?, bool)>();
        hub.Engine.MainThread.Post(() => hub.Manager.InstantiateAndTrack(new AssetReference("ui/plain"),
            obj => seen.Add((obj, LoadingUIManager.IsOpen)), new Vector2(1, 2), 0f, hub.Canvas.SceneObject));
        hub.Host.Step(2);
        var (made, openDuring) = Assert.Single(seen);
        Assert.NotNull(made);
        Assert.False(openDuring);
        Assert.Equal(1, hub.Manager.TrackedInstanceCount);
    }
}
