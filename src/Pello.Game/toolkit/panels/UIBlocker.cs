using Pello.Platform.Core;

/// <summary>Whether the current touch lies over an interface element, so world objects can ignore it.</summary>
/// <remarks>Main thread.</remarks>
public static class UIBlocker
{
    /// <summary>True when a touch is down and the event system finds an element under it.</summary>
    public static bool IsPointerOverUI()
    {
        if (Engine.Current is not { } engine || !engine.Input.PointerHeld) return false;
        return IsPointerOverUIElement(0);
    }

    /// <summary>The raycast at the first touch; the finger id is not used.</summary>
    public static bool IsPointerOverUIElement(int fingerId) =>
        Engine.Current is { } engine && engine.Input.PointerHeld && engine.EventSystem.IsPointerOverUI(engine.Input.PointerPosition);

    /// <summary>The raycast at the mouse position.</summary>
    public static bool IsPointerOverUIElement() =>
        Engine.Current is { } engine && engine.EventSystem.IsPointerOverUI(engine.Input.PointerPosition);
}
