using Pello.Platform.Physics;

namespace Pello.Platform.Core;

public abstract partial class Component
{
    /// <summary>This object's collider started touching another (solid, not a trigger). Sent after the physics step.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Sent every physics step after the first while the two colliders keep touching.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>The two colliders stopped touching (also when one of them left the world); no contact points.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A trigger on this object, or this object's collider, began to overlap <paramref name="other"/>.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Sent every physics step after the first while the overlap lasts.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    internal void CallContact(ContactPhase phase, Collision2D collision)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnCollisionEnter2D(collision); break;
            case ContactPhase.Stay: OnCollisionStay2D(collision); break;
            default: OnCollisionExit2D(collision); break;
        }
    }

    internal void CallTrigger(ContactPhase phase, Collider2D other)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnTriggerEnter2D(other); break;
            case ContactPhase.Stay: OnTriggerStay2D(other); break;
            default: OnTriggerExit2D(other); break;
        }
    }
}
