using System.Collections;
using System.Numerics;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's walking character: stands on the shown world scene's starting waypoint, walks the scene's waypoint
/// graph, rests at each waypoint with "breathe" or "little dance", and now and then says one of the scene's lines.
/// </summary>
/// <remarks>Main thread. Stays in the hub while the world scene behind it is replaced; <see cref="Begin"/> re-places it.</remarks>
public partial class PelloDecorationManager : SingletonComponent<PelloDecorationManager>
{
    public PelloCharacter? _MainChar;
    public SpeechBubble? _SpeechBubble;

    /// <summary>Where the character starts when set; otherwise the shown world scene's starting waypoint.</summary>
    public SceneObject? startWaypoint;

    public Waypoint? currentWaypoint, nextWaypoint;
    public float speed = WalkerRoute.Speed;
    public float t;

    /// <summary>Added to the draw order from height, so the walker stays over the world's buildings.</summary>
    public int sortingBase;
    public Enums.WorldScene currentWorldScene;

    /// <summary>The lines said and the time of the last one; lasts as long as the walker.</summary>
    public WalkerSpeech Speech { get; } = new();

    /// <summary>Draws the walk's choices; tests seed it.</summary>
    public GameRandom Random { get; set; } = GameRandom.Shared;

    /// <summary>True once the character stands on a starting waypoint.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>The object the walk moves (the character's parent when it has one of its own).</summary>
    public SceneObject? character;

    private Routine? _walk;
    private bool _created;

    private SceneObject Mover => character ?? SceneObject;

    private Waypoint? StartPoint
    {
        get
        {
            if (startWaypoint is { IsDestroyed: false } set && set.GetComponent<Waypoint>() is { } own) return own;
            return DecorationTemplate.inst is { SceneObject.IsDestroyed: false } root && WalkerRoute.Alive(root.GetWaypoint()) ? root.GetWaypoint() : null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        currentWorldScene = ReferenceHolder.Instance?._CurrentWorldScene ?? currentWorldScene;
    }

    protected override void Start()
    {
        _created = true;
        StartRoutine(Setup());
    }

    protected override void OnEnable()
    {
        if (_created && ReferenceHolder.Instance is { } registry && registry._CurrentWorldScene != currentWorldScene)
        {
            currentWaypoint = null;
            StartRoutine(Setup());
            currentWorldScene = registry._CurrentWorldScene;
        }
        RestartWalk();
    }

    /// <summary>
    /// True while the decoration shop is open: Pello keeps walking but says nothing, so no bubble comes over the
    /// option the player is looking at.
    /// </summary>
    public bool SpeechHeld { get; private set; }

    public void HoldSpeech(bool held)
    {
        SpeechHeld = held;
        if (held) _SpeechBubble?.Hide();
    }

    protected override void OnDisable()
    {
        StopRoutine(_walk);
        _walk = null;
        _SpeechBubble?.Hide();
    }

    protected override void Update()
    {
        _MainChar?.SetSortingOrder(sortingBase + WalkerRoute.SortingOrder(Mover.Transform.Position.Y));
    }

    /// <summary>Places the walker on the starting waypoint, checking every 0.01 s until the world scene has one.</summary>
    public IEnumerator Setup()
    {
        while (!WalkerRoute.Alive(currentWaypoint))
        {
            currentWaypoint = StartPoint;
            if (WalkerRoute.Alive(currentWaypoint)) break;
            yield return new WaitForSeconds(0.01f);
        }
        PlaceOn(currentWaypoint!);
    }

    /// <summary>Puts the walker on the starting waypoint now, if the shown scene has one.</summary>
    public void PlaceOnStart()
    {
        if (StartPoint is not { } start) return;
        currentWaypoint = start;
        nextWaypoint = null;
        // The theme may have changed under it.
        currentWorldScene = ReferenceHolder.Instance?._CurrentWorldScene ?? currentWorldScene;
        PlaceOn(start);
    }

    /// <summary>Restarts the walker for the world scene shown now.</summary>
    public void Begin()
    {
        currentWaypoint = null;
        nextWaypoint = null;
        IsPlaced = false;
        StartRoutine(Setup());
        currentWorldScene = ReferenceHolder.Instance?._CurrentWorldScene ?? currentWorldScene;
        RestartWalk();
    }

    public void SetTheme(Enums.WorldScene scene) => currentWorldScene = scene;

    private void PlaceOn(Waypoint waypoint)
    {
        _MainChar?.SetPhysicsInteraction(0f, 0f, 0f);
        Mover.Transform.Position = waypoint.Transform.Position;
        _MainChar?.SetPhysicsInteraction(1f, 1f, 1f);
        IsPlaced = true;
    }

    private void RestartWalk()
    {
        StopRoutine(_walk);
        _walk = StartRoutine(Walk());
    }
}
