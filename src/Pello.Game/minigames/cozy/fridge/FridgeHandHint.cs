/*
 * Animates a hand between two rectangles, using the time since Show to find its place in a
 * repeating 3.6 s cycle. Show stores both ends and places the hand at once; Update then moves it
 * until Stop hides it. Both ends are read again on each placement, so the hand follows them if
 * they move.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hint hand: glides from a tray copy to its spot in 1.5 s, rests 0.3 s, glides back, rests, and again, until
/// stopped.
/// </summary>
public sealed class FridgeHandHint : Component
{
    public const float Glide = 1.5f, Rest = 0.3f;

    private RectTransform? _from, _to;
    private float _started;

    public bool Active { get; private set; }

    public void Show(RectTransform from, RectTransform to)
    {
        (_from, _to, _started, Active) = (from, to, Time.TotalTime, true);
        SceneObject.SetActive(true);
        Place(0f);
    }

    public void Stop()
    {
        Active = false;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Active) return;
        // Losing either end stops the hint, since Place needs both.
        if (_from is null || _to is null || _from.IsDestroyed || _to.IsDestroyed) { Stop(); return; }
        float t = (Time.TotalTime - _started) % (2 * (Glide + Rest));
        // Out until 1.5 s, rest until 1.8, back until 3.3, rest until 3.6; at t = 2.55 the way
        // back is half done, giving 0.5.
        float along = t < Glide ? t / Glide : t < Glide + Rest ? 1f : t < 2 * Glide + Rest ? 1f - (t - Glide - Rest) / Glide : 0f;
        Place((1f - MathF.Cos(MathF.PI * along)) / 2f);
    }

    private void Place(float along)
    {
        if (_from is null || _to is null) return;
        var a = _from.Transform.TransformPoint(_from.Rect.Center);
        var b = _to.Transform.TransformPoint(_to.Rect.Center);
        var rt = GetComponent<RectTransform>()!;
        var parent = rt.Transform.Parent;
        var world = Vector2.Lerp(a, b, along);
        rt.AnchoredPosition = (parent is null ? world : parent.InverseTransformPoint(world)) + new Vector2(40, -50);
    }
}
