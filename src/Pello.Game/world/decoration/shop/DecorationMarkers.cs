/*
 * Show walks the given spots and switches a marker child on or off under each one, making it
 * through Create on first need and finding it by name on later calls. Create puts a
 * DecorationEditor on the marker, and that component's timer calls Ripple for each outline. No
 * state is kept here, because the child object under the spot is the record, so Show can be called
 * again at will.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// Puts a pulsing marker over each spot of the shown scene that still has a variation to get, while the shop lists
/// its sets, so the player sees where each set stands on the map.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class DecorationMarkers
{
    public const string MarkerName = "DecorationMarker";
    public const string MarkerSprite = "art/world/icons/marker";
    public const string RippleSprite = "art/world/icons/marker_ripple";
    private const float MarkerSize = 0.9f;
    private const int AboveEverything = 900;

    public static void Show(IEnumerable<Decoration> spots, bool on)
    {
        foreach (var spot in spots)
        {
            if (spot.IsDestroyed || spot.decorationItem is null) continue;
            SceneObject? marker = spot.SceneObject.FindChild(MarkerName);
            bool wanted = on && !spot.AllOwned();
            // A spot with nothing left to get and no marker is left alone; one that already has a
            // marker goes on, so that it is switched off.
            if (marker is null && !wanted) continue;
            (marker ??= Create(spot)).SetActive(wanted);
        }
    }

    private static SceneObject Create(Decoration spot)
    {
        var marker = new SceneObject(MarkerName);
        // Off while it is put together, so DecorationEditor's grow-in starts when Show switches
        // the marker on.
        marker.SetActive(false);
        marker.SetParent(spot.SceneObject, false);
        // Half the first option's sprite height, or 0.5 without an option or sprite. A height of 2
        // gives 1, and the marker then sits at 1 + 0.9 * 0.6 = 1.54.
        float top = spot.options.Length > 0 && spot.options[0].SceneObject.GetComponent<SpriteRenderer>() is { } art ? art.Size.Y / 2f : 0.5f;
        marker.Transform.LocalPosition = new Vector3(0f, top + MarkerSize * 0.6f, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = MarkerSprite;
        sprite.Size = new Vector2(MarkerSize);
        sprite.SortingOrder = AboveEverything;
        marker.AddComponent<DecorationEditor>()._Outline = Ripple;
        return marker;
    }

    private static SceneObject Ripple(SceneObject marker)
    {
        var ripple = new SceneObject("Ripple");
        ripple.SetParent(marker, false);
        var sprite = ripple.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = RippleSprite;
        sprite.Size = new Vector2(MarkerSize);
        sprite.SortingOrder = AboveEverything - 1;
        ripple.Transform.TweenScale(1.9f, 1.2f).SetEase(Ease.OutSine).SetLink(sprite);
        // Grows and fades over the same 1.2 seconds, less than RippleEvery, so one ripple is gone
        // before the next starts.
        sprite.TweenFade(0f, 1.2f).SetEase(Ease.InSine).SetLink(sprite).OnComplete(() => ripple.Destroy());
        return ripple;
    }
}
