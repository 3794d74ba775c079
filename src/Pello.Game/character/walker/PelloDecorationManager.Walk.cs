/*
 * Runs the walk as an endless coroutine: choose a leg, move along it frame by frame, then on
 * arrival pick an idle animation, perhaps speak, and rest. Setup supplies currentWaypoint, and
 * Walk idles until it is there. The waypoints and t are fields, so they outlast a restart of the
 * routine, and waypoints can vanish with their scene, so they are checked again after waits.
 */
using System.Collections;
using System.Numerics;
using Pello.Platform.Core;

namespace Pello;

// The walk routine and the speech step.
public partial class PelloDecorationManager
{
    private IEnumerator Walk()
    {
        // Local, so a restarted walk no longer knows where it came from when NextLeg chooses.
        Waypoint? previous = null;
        while (true)
        {
            while (!WalkerRoute.Alive(currentWaypoint)) yield return null;
            Waypoint current = currentWaypoint!;
            if (!current.neighbours.Any(WalkerRoute.Alive))
            {
                yield return Rest();
                continue;
            }
            // After an arrival nextWaypoint is still the point just reached, so this test draws a
            // new leg. A leg interrupted midway keeps its target and t and simply goes on.
            if (!WalkerRoute.Alive(nextWaypoint) || WalkerRoute.Arrived(Mover.Transform.Position, nextWaypoint!.Transform.Position))
            {
                nextWaypoint = WalkerRoute.NextLeg(current, previous, Random);
                if (nextWaypoint is null)
                {
                    yield return new WaitForSeconds(0.5f);
                    continue;
                }
                _MainChar?.SetAnimation(Enums.PelloAnimation.Walk);
                t = 0f;
            }
            if (!WalkerRoute.Alive(nextWaypoint))
            {
                yield return Rest();
                continue;
            }
            Waypoint next = nextWaypoint!;
            while (WalkerRoute.Alive(next) && WalkerRoute.Alive(current) && !WalkerRoute.Arrived(Mover.Transform.Position, next.Transform.Position))
            {
                Step(current, next);
                yield return null;
            }
            // With the target gone, the leg is dropped and currentWaypoint stays, so the next pass
            // chooses again from there.
            if (!WalkerRoute.Alive(next)) continue;

            previous = current;
            currentWaypoint = next;
            _MainChar?.SetAnimation(Random.Value < 0.5f ? Enums.PelloAnimation.Breathe : Enums.PelloAnimation.LittleDance);
            yield return SpeechStep(next);
            yield return Rest();
        }
    }

    private WaitForSeconds Rest() => new(Random.Range(1f, 10f));

    private void Step(Waypoint current, Waypoint next)
    {
        Vector2 p0 = current.Transform.Position2D, p1 = next.Transform.Position2D;
        // The curve of a leg belongs to the waypoint it leaves; a destroyed control point counts
        // as none.
        Vector2? control = current.controlPoint is { SceneObject.IsDestroyed: false } c ? c.Position2D : null;
        Vector2 target = WalkerRoute.PointOnLeg(p0, control, p1, t);
        Vector2 at = Mover.Transform.Position2D;
        if (target.X > at.X) _MainChar?.FlipRight();
        else if (target.X < at.X) _MainChar?.FlipLeft();
        float dt = Time.DeltaTime;
        Vector2 moved = MoveTowards(at, target, speed * dt);
        Mover.Transform.Position = new Vector3(moved, 0f);
        float length = Vector2.Distance(p0, p1);
        // Progress grows by the share of the straight distance covered: at speed 2, a 0.1 s frame
        // on a leg of length 4 adds 0.05. A leg of no length goes straight to 1, avoiding a
        // division by zero.
        t = length > 0f ? MathF.Min(t + dt * speed / length, 1f) : 1f;
    }

    /// <summary>
    /// Lands exactly on the goal when it is within reach, so it never overshoots. From (0, 0) to
    /// (3, 4) with a step of 1 gives (0.6, 0.8).
    /// </summary>
    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }

    private IEnumerator SpeechStep(Waypoint at)
    {
        if (SpeechHeld) yield break;
        bool tutorial = MapController.Instance?.InMapTutorial == true;
        // The kitchen and no theme show the garden, so Pello speaks of the garden there.
        string scenePart = WalkerSpeech.ScenePart(WorldBackgrounds.BackgroundOf(currentWorldScene));
        string? key = Speech.Choose(Time.TotalTime, scenePart, tutorial, Random);
        // Without a line there is no turn and no wait; Walk goes straight on to its rest.
        if (key is null) yield break;
        if (at.direction == Waypoint.DirectionToFace.Right) _MainChar?.FlipRight();
        else if (at.direction == Waypoint.DirectionToFace.Left) _MainChar?.FlipLeft();
        _SpeechBubble?.Show(LocalizationManager.Instance?.GetLocalizedValue(key) ?? key);
        yield return new WaitForSeconds(WalkerSpeech.Duration);
        _SpeechBubble?.Hide();
    }
}
