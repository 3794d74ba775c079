/*
 * Builds milk drops from a template and governs how they vanish and blend, and separately tints
 * the surface that shows them. Copy assembles an inactive object, adds only the components the
 * template has, then activates it. From then on DropDestroyer checks age and bounds on each
 * update, while DropColorMixer reacts to collisions. FluidColourManager works apart from the
 * drops: callers reach it through its static instance.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// A drop made from the scene's drop template (an inactive object): its body, collider, look and lifetime rules are
/// copied as the template has them now, so a change to the template reaches every drop spawned afterwards.
/// </summary>
public static class MilkDrop
{
    public static SceneObject Copy(SceneObject template, SceneObject? parent, Vector3 at, float scale, SpriteMaterial? material)
    {
        var drop = new SceneObject(template.Name) { Layer = template.Layer };
        // Stays inactive until the settings below are copied, so the components come alive with
        // the template's values instead of their defaults.
        drop.SetActive(false);
        // Without a parent the drop joins the template's own scene.
        if (parent is not null) drop.SetParent(parent, false);
        else template.Scene?.Add(drop);
        drop.Transform.Position = at;
        drop.Transform.LocalScale = new Vector2(scale, scale);

        if (template.GetComponent<SpriteRenderer>() is { } look)
        {
            var sprite = drop.AddComponent<SpriteRenderer>();
            (sprite.SpriteKey, sprite.Size, sprite.Color, sprite.SortingOrder) = (look.SpriteKey, look.Size, look.Color, look.SortingOrder);
            // A material passed by the caller wins; null falls back to the template's.
            sprite.SharedMaterial = material ?? look.SharedMaterial;
        }
        if (template.GetComponent<Rigidbody2D>() is { } b)
        {
            var body = drop.AddComponent<Rigidbody2D>();
            (body.LinearDamping, body.AngularDamping, body.GravityScale, body.Mass) = (b.LinearDamping, b.AngularDamping, b.GravityScale, b.Mass);
        }
        if (template.GetComponent<CircleCollider2D>() is { } c)
        {
            var collider = drop.AddComponent<CircleCollider2D>();
            collider.Radius = c.Radius;
            collider.SharedMaterial = c.SharedMaterial;
        }
        if (template.GetComponent<DropDestroyer>() is { } d)
        {
            var destroyer = drop.AddComponent<DropDestroyer>();
            (destroyer.destroyAfterSeconds, destroyer.destroyOutsideBound) = (d.destroyAfterSeconds, d.destroyOutsideBound);
            (destroyer.minX, destroyer.maxX, destroyer.minY, destroyer.maxY) = (d.minX, d.maxX, d.minY, d.maxY);
        }
        if (template.GetComponent<DropColorMixer>() is { } m)
        {
            var mixer = drop.AddComponent<DropColorMixer>();
            (mixer.mixColors, mixer.mixDuration, mixer.dropletLayerMask) = (m.mixColors, m.mixDuration, m.dropletLayerMask);
        }
        drop.SetActive(true);
        return drop;
    }
}

/// <summary>A drop's lifetime: gone after some seconds, or once it leaves its bounds; either way it still counts.</summary>
public sealed class DropDestroyer : Component
{
    /// <summary>
    /// The default of -1 means no age limit; any larger value is a limit, so 0 removes the drop on
    /// its first update.
    /// </summary>
    public float destroyAfterSeconds = -1f;
    public bool destroyOutsideBound;
    public float minX, maxX, minY, maxY;

    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (destroyAfterSeconds > -1f && _age >= destroyAfterSeconds) { SceneObject.Destroy(); return; }
        if (!destroyOutsideBound) return;
        var p = Transform.Position2D;
        // The bounds are inclusive: a drop exactly on an edge stays.
        if (p.X < minX || p.X > maxX || p.Y < minY || p.Y > maxY) SceneObject.Destroy();
    }
}

/// <summary>Two drops of different colours that touch both turn to their midpoint colour, over half a second.</summary>
public sealed class DropColorMixer : Component
{
    public const string ColorProperty = "_Drop_Color";

    public Color dropColor = Color.White;
    public bool mixColors = true;
    public float mixDuration = 0.5f;
    public int dropletLayerMask = -1;
    public SpriteRenderer? dropRenderer;
    /// <summary>
    /// Null until Start has found a renderer with mixing on; MixWith does nothing before that.
    /// </summary>
    public SpriteMaterial? dropMaterial;

    protected override void Start()
    {
        if (!mixColors || GetComponent<SpriteRenderer>() is not { } renderer) return;
        dropRenderer = renderer;
        dropMaterial = renderer.Material;
        dropColor = dropMaterial.GetColor(ColorProperty);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => MixWith(collision.SceneObject);

    public void MixWith(SceneObject other)
    {
        if (!mixColors || dropMaterial is null) return;
        // The mask holds one bit per layer, so a drop on layer 8 needs bit 256; the default -1 has
        // all bits set and accepts any layer.
        if ((dropletLayerMask & (1 << other.Layer)) == 0 || other.GetComponent<SpriteRenderer>() is not { } renderer) return;
        var otherMaterial = renderer.Material;
        var c = otherMaterial.GetColor(ColorProperty);
        // Drops of practically equal colour (a distance under 0.00001) start no tweens, which
        // spares the many contacts within one milk.
        if (DistanceSquared(c, dropColor) < 1e-10) return;
        // Red values of 0.2 and 0.8 meet at 0.5. The other drop's colour is read from its material
        // as it stands now, which may be partway through a tween.
        var m = new Color(Mid(dropColor.R, c.R), Mid(dropColor.G, c.G), Mid(dropColor.B, c.B), Mid(dropColor.A, c.A));
        // Each tween is linked to the drop whose material it changes, not to the pair, as either
        // drop can be destroyed first.
        dropMaterial.TweenColor(ColorProperty, m, mixDuration).SetLink(this);
        otherMaterial.TweenColor(ColorProperty, m, mixDuration).SetLink(renderer);
        // Both mixers record the final colour at once, so a further contact during the half second
        // starts from the target, not from a passing shade.
        dropColor = m;
        if (other.GetComponent<DropColorMixer>() is { } mixer) mixer.dropColor = m;
    }

    private static float Mid(float a, float b) => a + (b - a) * 0.5f;

    private static double DistanceSquared(Color a, Color b)
    {
        double r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}

/// <summary>The fluid surface's tint: the one live instance sets its material's "_DropColor".</summary>
public sealed class FluidColourManager : Component
{
    /// <summary>
    /// Differs from DropColorMixer's "_Drop_Color": this one belongs to the surface's material, and
    /// the two names must not be swapped.
    /// </summary>
    public const string ColorProperty = "_DropColor";

    public static FluidColourManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older instance
        // leaves a newer one in place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Does nothing when the object has no renderer or the renderer has no shared material.
    /// </summary>
    public void SetColor(Color color) => GetComponent<SpriteRenderer>()?.SharedMaterial?.SetColor(ColorProperty, color);
}
