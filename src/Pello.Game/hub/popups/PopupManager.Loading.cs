using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Core;

// Popups made from a template by reference.
public partial class PopupManager
{
    private async Task ShowFromReference(PopupInfo info, bool fromQueue)
    {
        AssetReference reference = info.AssetReference!;
        try
        {
            if (reference.IsValid()) await ShowFromHeldLoad(reference, info);
            else await ShowNewInstance(reference, info, fromQueue);
        }
        catch (OperationCanceledException)
        {
            // The queue went with its scene; nothing is left to show the popup in.
        }
    }

    // The reference already holds a load: wait for it, then build a copy from it. A load that failed fails the popup.
    private async Task ShowFromHeldLoad(AssetReference reference, PopupInfo info)
    {
        AssetHandle handle = reference.OperationHandle!;
        while (!handle.IsDone) await NextFrame();
        SceneObject? copy = handle is { Status: AssetStatus.Succeeded, IsValid: true } ? Engine.Templates.Build(reference.RuntimeKey) : null;
        if (copy is null)
        {
            PPLogger.Error("Popup template could not be loaded: " + reference.RuntimeKey);
            Fail(info);
            return;
        }
        Place(copy);
        info.WasInstantiatedByReference = false;
        Show(copy, info, isCopy: false);
    }

    private async Task ShowNewInstance(AssetReference reference, PopupInfo info, bool fromQueue)
    {
        bool overlay = info.ShowFade && !fromQueue;
        if (overlay) LoadingUIManager.OpenPlain();
        SceneObject? obj = await reference.InstantiateAsync(_PopupParent);
        if (IsDestroyed)
        {
            if (obj is not null) reference.ReleaseInstance(obj);
            return;
        }
        if (obj is null)
        {
            PPLogger.Error("Popup template could not be instantiated: " + reference.RuntimeKey);
            // The plain overlay would otherwise stay over the screen with nothing to close it.
            if (overlay) LoadingUIManager.Close();
            Fail(info);
            return;
        }
        obj.SetActive(false);
        info.WasInstantiatedByReference = true;
        Show(obj, info, isCopy: false);
    }
}
