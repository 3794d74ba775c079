/*
 * Releases liquid drops from a nozzle by copying a template object at a timed rate. StartSpawning
 * readies a parent for the drops and raises isSpawning; from then on Update moves the nozzle, runs
 * the timer and calls SpawnDrop until the limit or StopSpawning ends the pour. Both endings go
 * through Initialize, which clears the pour's state and writes the drop settings into the
 * template. Two counts run side by side: spawnedDrops covers the current pour, totalDropped goes
 * on until Reset.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;

namespace Pello;

/// <summary>
/// One pouring nozzle: while pouring it releases a drop from its template every few milliseconds (one a frame at
/// most) until the pour's limit; the drops fall as 2D bodies and are drawn into the fluid surface.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class WaterSpawner : Component
{
    public const string OpacityProperty = "_Opacity";

    public SceneObject? DropsParent;
    public SceneObject? waterDropTemplate;
    public SpriteRenderer? renderQuad;
    public SpriteMaterial? dropMaterial;
    public float opacity = 1f;
    public int dropsCount = 1000;
    public int dropSortingOrder = 1;
    public int spawnedDrops;
    public int totalDropped;
    public float dropDrag, dropGravityScale = 1f, dropFriction, dropBounciness = 0.2f;
    public float minDropSize = 1.5f, maxDropSize = 2.5f;
    public float destroyAfterSeconds = -1f;
    public bool destroyOutsideBound;
    public float BoundMinX, BoundMaxX, BoundMinY, BoundMaxY;
    public float timeBetweenSpawning = 15f;
    public float randomSpawnRange = 0.1f;
    public bool shakingX, shakingY;
    public float shakingRange = 4f, shakingSpeed = 5f, totalShakeTime;
    public bool useForce;
    public float forcePower = 6f, forceDirectionX, forceDirectionY;
    public float x, y, tempX, tempY;
    public bool isSpawning;
    public float timeTotal;

    protected override void Awake()
    {
        // The starting position is kept as the base the shake is measured from, so shaking doesn't
        // drift.
        var p = Transform.Position;
        (x, tempX, y, tempY) = (p.X, p.X, p.Y, p.Y);
        Initialize();
    }

    public void StartSpawning()
    {
        // The field can still hold a parent that was destroyed elsewhere, so null alone is not
        // enough to check.
        if (DropsParent is null || DropsParent.IsDestroyed)
        {
            DropsParent = SceneObject.Scene is { } scene ? scene.CreateObject("Drops") : null;
        }
        isSpawning = true;
    }

    public void StopSpawning()
    {
        isSpawning = false;
        Initialize();
    }

    /// <summary>Stops, forgets the count and takes every drop of this nozzle away.</summary>
    public void Reset()
    {
        isSpawning = false;
        Initialize();
        totalDropped = 0;
        DropsParent?.Destroy();
        DropsParent = null;
    }

    /// <summary>
    /// Also ends a running pour, so call it before StartSpawning, not after. Changed drag, gravity,
    /// friction or bound fields reach the template only here.
    /// </summary>
    public void Initialize()
    {
        totalShakeTime = 0f;
        spawnedDrops = 0;
        timeTotal = 0f;
        isSpawning = false;
        if (renderQuad is not null)
        {
            renderQuad.SharedMaterial?.SetFloat(OpacityProperty, opacity);
            renderQuad.SortingOrder = dropSortingOrder;
        }
        if (waterDropTemplate is null) return;
        if (waterDropTemplate.GetComponent<Rigidbody2D>() is { } body)
        {
            body.LinearDamping = body.AngularDamping = dropDrag;
            body.GravityScale = dropGravityScale;
        }
        // This writes to the shared material, so other colliders using it take the same values.
        if (waterDropTemplate.GetComponent<Collider2D>()?.SharedMaterial is { } material)
        {
            material.Friction = dropFriction;
            material.Bounciness = dropBounciness;
        }
        if (waterDropTemplate.GetComponent<DropDestroyer>() is { } destroyer)
        {
            destroyer.destroyAfterSeconds = destroyAfterSeconds;
            destroyer.destroyOutsideBound = destroyOutsideBound;
            (destroyer.minX, destroyer.maxX, destroyer.minY, destroyer.maxY) = (BoundMinX, BoundMaxX, BoundMinY, BoundMaxY);
        }
    }

    public void Spawn(int amount)
    {
        for (int i = 0; i < amount; i++) SpawnDrop();
    }

    /// <summary>
    /// Counts over several pours, unlike spawnedDrops.
    /// </summary>
    public int GetSpawnedDrops() => totalDropped;

    protected override void Update()
    {
        if (!isSpawning) return;
        if (shakingX || shakingY)
        {
            totalShakeTime += Time.DeltaTime * shakingSpeed;
            // The absolute sine keeps the offset between 0 and shakingRange, so with x = 1 and a
            // range of 4 the nozzle swings between 1 and 5, never below 1.
            float w = shakingRange * MathF.Abs(MathF.Sin(totalShakeTime));
            tempX = shakingX ? x + w : x;
            tempY = shakingY ? y + w : y;
            Transform.Position = new Vector3(tempX, tempY, Transform.Position.Z);
        }
        // The wait is in milliseconds and delta time in seconds. At 15 ms and 60 frames a second,
        // one frame adds about 0.0167, the next sees 0.015 passed and spawns, giving a drop every
        // second frame.
        if (timeTotal < timeBetweenSpawning / 1000f) timeTotal += Time.DeltaTime;
        else
        {
            SpawnDrop();
            timeTotal = 0f;
        }
    }

    public void SpawnDrop()
    {
        // The call after the last allowed drop ends the pour and releases nothing.
        if (spawnedDrops >= dropsCount)
        {
            isSpawning = false;
            Initialize();
            return;
        }
        if (waterDropTemplate is null) return;
        var random = GameRandom.Shared;
        var at = Transform.Position2D + new Vector2(random.Range(-randomSpawnRange, randomSpawnRange), random.Range(-randomSpawnRange, randomSpawnRange));
        var drop = MilkDrop.Copy(waterDropTemplate, DropsParent, new Vector3(at, 0f), random.Range(minDropSize, maxDropSize), dropMaterial);
        // The direction is not normalised: power 6 with direction (1, 1) gives an impulse of
        // length about 8.5.
        if (useForce) drop.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(forcePower * forceDirectionX, forcePower * forceDirectionY), ForceMode2D.Impulse);
        spawnedDrops++;
        totalDropped++;
    }
}
