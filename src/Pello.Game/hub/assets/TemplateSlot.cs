using System.Numerics;
using Pello;
using Pello.Platform.Core;

/// <summary>
/// A place in a scene where an interface template's instance belongs: it creates the instance on demand (one at a
/// time), can announce it with a game state, and destroys and releases it the moment it is switched off or destroyed.
/// </summary>
/// <remarks>Main thread. Callers let one opening finish before they open the same slot again.</remarks>
public class TemplateSlot : Component
{
    public AssetReference? UITemplate;

    /// <summary>The interface rectangle the instance goes under.</summary>
    public SceneObject? Parent;

    public Vector2 AnchorPos;

    /// <summary>Draw the instance behind its siblings.</summary>
    public bool SetAsFirstSibling;

    /// <summary>The live instance, or null.</summary>
    public SceneObject? instance;

    public Task<SceneObject?> CreateInstance() => Open(reuse: true, fade: true, null, null, null);

    public Task<SceneObject?> CreateInstance(bool showFade, Action<SceneObject>? onComplete) =>
        Open(reuse: true, showFade, null, null, onComplete);

    public Task<SceneObject?> CreateInstanceState(Enums.GameState gameState, Action? onComplete) =>
        Open(reuse: true, fade: true, gameState, null, onComplete is null ? null : _ => onComplete());

    /// <summary>Like <see cref="CreateInstanceState(Enums.GameState, bool)"/>, the callback running while the screen is still white.</summary>
    public Task<SceneObject?> CreateInstanceStatePreFadeCallback(Enums.GameState gameState, Action<SceneObject>? onComplete, bool showFade) =>
        Open(reuse: true, showFade, gameState, onComplete, null);

    public Task<SceneObject?> CreateInstanceState(Enums.GameState gameState, bool showFade) =>
        Open(reuse: true, showFade, gameState, null, null);

    /// <summary>Button form: opens with a fade and announces the state given as a whole number.</summary>
    public void CreateInstanceButton(int gameState) => CreateInstanceState((Enums.GameState)gameState, showFade: true).Forget(this);

    /// <summary>Button form: always a fresh instance; the one open before is closed first so it is not left behind.</summary>
    public void CreateInstanceBtn() => CreateInstanceBtn(showFade: true);

    public void CreateInstanceBtn(bool showFade)
    {
        CloseInstance();
        Open(reuse: false, showFade, null, null, null).Forget(this);
    }

    /// <summary>Destroys and releases the open instance, if there is one.</summary>
    public void CloseInstance()
    {
        if (instance is not { } open) return;
        instance = null;
        if (open.GetComponent<InstanceLifecycleHandler>() is { } handler) handler.OnInstanceDisable = handler.OnInstanceDestroy = null;
        if (AssetManager.Instance is { } assets) assets.DestroyAndRelease(open);
        else if (!open.IsDestroyed) open.Destroy();
    }

    public void HandleInstanceDisable() => CloseInstance();

    public void HandleInstanceDestroy() => CloseInstance();

    private async Task<SceneObject?> Open(bool reuse, bool fade, Enums.GameState? state, Action<SceneObject>? preFade,
        Action<SceneObject>? afterFade)
    {
        if (reuse && instance is { IsDestroyed: false } open) return open;
        if (UITemplate is null || AssetManager.Instance is not { } assets)
        {
            PPLogger.Error($"[TemplateSlot] {Name} has no template or no asset manager to make it with.");
            return null;
        }
        (SceneObject? made, SceneObject? overlay) = await assets.InstantiateUIAsync(UITemplate, AnchorPos, Parent, fade);
        if (made is null) return null;
        instance = made;
        if (state is not null && Parent is { ActiveSelf: false } parent) parent.SetActive(true);
        if (SetAsFirstSibling) made.SetAsFirstSibling();
        made.SetActive(true);
        if (state is { } announced) UIController.UITemplateActivator(made.GetComponent<UIActivator>(), announced);
        var handler = made.GetOrAddComponent<InstanceLifecycleHandler>();
        // Each instance closes only itself: a late callback of an old instance must not close a newer one.
        handler.OnInstanceDisable = handler.OnInstanceDestroy = () => { if (ReferenceEquals(instance, made)) CloseInstance(); };
        preFade?.Invoke(made);
        if (overlay is not null) await UIFadeUtility.FadeOutAndDestroyAsync(overlay);
        afterFade?.Invoke(made);
        return instance;
    }
}
