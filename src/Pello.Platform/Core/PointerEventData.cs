using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// What a pointer handler is told about the event. The event system keeps one per pointer and updates it as the
/// pointer moves, so read it inside the handler rather than keeping it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position, screen pixels (y down).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, screen pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>For press, release, click and drag events the object the press hit; for the others the object under
    /// the pointer now.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>0 for the mouse or the first touch.</summary>
    public int PointerId { get; set; }

    /// <summary>The object that took the press (its down handler, else its click handler), or null.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that receives drag events for this press, or null.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The topmost object under the pointer now, or null.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>False once the press turned into a drag: its release is not a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>True unless a potential-drag handler turned it off at the press: then a drag starts with the first
    /// movement (a slider follows the pointer at once).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel movement for scroll events (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The canvas scale (screen pixels per reference pixel) where the press landed; 1 outside the UI.</summary>
    public float PressScale { get; set; } = 1f;
}
