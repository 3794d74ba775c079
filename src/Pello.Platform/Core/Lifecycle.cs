using System.Buffers;
using Pello.Platform.Logging;

namespace Pello.Platform.Core;

/// <summary>
/// Brings components in line with their object's state. Every step is idempotent: it compares what a component
/// should be (awake, enabled) with what it is and makes only the missing calls, so callbacks that change the
/// hierarchy in the middle of a walk cannot double or skip a call.
/// </summary>
internal static class Lifecycle
{
    public static void Refresh(Component c)
    {
        if (c.IsDestroyed) return;
        var obj = c.SceneObject;
        bool active = obj.ActiveInHierarchy;
        if (active && !c.Awoken && !c.Destroying)
        {
            c.Awoken = true;
            try { c.CallAwake(); }
            catch (Exception e) { Report(c, "Awake", e); }
            if (c.IsDestroyed) return;
            active = obj.ActiveInHierarchy;
        }
        bool should = active && c.Enabled && c.Awoken && !c.Destroying;
        if (should && !c.Live) Enable(c, obj.Engine!);
        else if (!should && c.Live) Disable(c);
        if (!obj.ActiveInHierarchy || c.Destroying) c.StopRoutinesInternal();
    }

    /// <summary>Refreshes an object and its subtree: parent first, then children in sibling order.</summary>
    public static void RefreshTree(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        int n = o.ChildCount;
        if (n == 0) return;
        var kids = ArrayPool<SceneObject>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) kids[i] = o.GetChild(i);
            for (int i = 0; i < n; i++) RefreshTree(kids[i]);
        }
        finally
        {
            Array.Clear(kids, 0, n);
            ArrayPool<SceneObject>.Shared.Return(kids);
        }
    }

    private static void Enable(Component c, Engine engine)
    {
        c.Live = true;
        engine.Register(c);
        try { c.CallOnEnable(); }
        catch (Exception e) { Report(c, "OnEnable", e); }
    }

    private static void Disable(Component c)
    {
        c.Live = false;
        c.LiveEngine?.Unregister(c);
        try { c.CallOnDisable(); }
        catch (Exception e) { Report(c, "OnDisable", e); }
    }

    /// <summary>OnDisable for the whole subtree, then OnDestroy (awoken components only), then unhooks it.</summary>
    public static void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.Destroying = true;
        RefreshTree(o);
        FinishTree(o);
        o.DetachFromOwner();
    }

    private static void FinishTree(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) FinishComponent(comps[i]);
        o.IsDestroyed = true;
        for (int i = 0; i < o.ChildCount; i++) FinishTree(o.GetChild(i));
    }

    public static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.Destroying = true;
        Refresh(c);
        FinishComponent(c);
        c.SceneObject.RemoveComponentEntry(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.Destroying = true;
        if (c.Live) Disable(c);
        c.StopRoutinesInternal();
        if (c.Awoken)
        {
            try { c.CallOnDestroy(); }
            catch (Exception e) { Report(c, "OnDestroy", e); }
        }
        c.IsDestroyed = true;
        c.CancelInvokesInternal();
        c.CancelDestroyToken();
    }

    public static void Report(Component c, string callback, Exception e) =>
        Log.Error($"[Engine] {c.GetType().Name}.{callback} on '{c.SceneObject?.Name}' threw: {e}");
}
