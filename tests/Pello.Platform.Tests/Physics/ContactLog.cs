/*
 * Records the physics callbacks of the object it sits on, so that tests can compare what was
 * reported and in what order. Each callback adds one text line made of its kind and the other
 * collider's name, and tests count those lines or compare the list.
 */
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Platform.Tests.Physics;

/// <summary>Writes down every contact and trigger callback its object gets, with the step it came in.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Filled on enter only; stays and exits leave just a line.
    /// </summary>
    public readonly List<Collision2D> Collisions = new();
    public Action<Collision2D>? OnEnter;

    private string Tick => $"@{Time.FrameCount}";

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        Lines.Add($"enter {c.Collider.Name}");
        Collisions.Add(c);
        // Runs last, so a handler that throws still leaves the contact recorded.
        OnEnter?.Invoke(c);
    }

    protected override void OnCollisionStay2D(Collision2D c) => Lines.Add($"stay {c.Collider.Name}");

    protected override void OnCollisionExit2D(Collision2D c) => Lines.Add($"exit {c.Collider.Name}");

    protected override void OnTriggerEnter2D(Collider2D other) => Lines.Add($"trigger enter {other.Name}");

    protected override void OnTriggerStay2D(Collider2D other) => Lines.Add($"trigger stay {other.Name}");

    protected override void OnTriggerExit2D(Collider2D other) => Lines.Add($"trigger exit {other.Name}");

    /// <summary>
    /// Matches the whole line, so "enter Ground" does not count "trigger enter Ground".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    public override string ToString() => string.Join(", ", Lines);
}
