using Pello;

namespace PP.Templates;

/// <summary>The slots of the screens the map opens: the collections book, the claw machine and the cozy-moments selector.</summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public class UITemplates : SingletonComponent<UITemplates>
{
    public TemplateSlot? _Collections;
    public TemplateSlot? _ClawMachine;
    public TemplateSlot? _CozyMoments;

    public void OpenCollections(Action? onComplete = null) => Open(_Collections, Enums.GameState.Collections, onComplete);

    public void OpenClawMachine(Action? onComplete = null) => Open(_ClawMachine, Enums.GameState.ClawMachine, onComplete);

    /// <summary>The cozy moments share the game selector's state rather than having one of their own.</summary>
    public void OpenCozyMoments(Action? onComplete = null) => Open(_CozyMoments, Enums.GameState.GameSelector, onComplete);

    private static void Open(TemplateSlot? slot, Enums.GameState state, Action? onComplete)
    {
        if (slot is null)
        {
            PPLogger.Error("[UITemplates] The slot for " + state + " is not set.");
            return;
        }
        slot.CreateInstanceState(state, () =>
        {
            ReferenceHolder.Instance?._Map?.SetActive(false);
            onComplete?.Invoke();
        }).Forget(slot);
    }
}
