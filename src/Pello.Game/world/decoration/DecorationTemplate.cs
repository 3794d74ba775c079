using Pello;
using Pello.Platform.Core;

/// <summary>
/// The root of a world-scene background: hands its boundary sprite to the hub camera, tells the walking character
/// where to start and shows the scene's gift box when the day's box is ready.
/// </summary>
/// <remarks>Main thread.</remarks>
public class DecorationTemplate : Component
{
    /// <summary>The most recently created root.</summary>
    public static DecorationTemplate? inst;

    public Waypoint? _StartingWaypoint;
    public SpriteRenderer? _Boundary;
    public SceneObject? _Giftbox;

    protected override void Awake() => inst = this;

    protected override void OnEnable()
    {
        Drovi.Touch.DroviDragCamera.Instance?.SetMinZoom();
        ActivateGiftbox();
    }

    protected override void Start() => ApplyBoundsAsync().Forget(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public void ActivateGiftbox()
    {
        if (_Giftbox is null) return;
        var profile = App.m_PlayerProfile;
        _Giftbox.SetActive(profile is not null && profile._OrdinaryBox.Available && profile._AdInformed);
    }

    public Waypoint? GetWaypoint() => _StartingWaypoint;

    /// <summary>The middle of the scene's play: where Pello starts walking.</summary>
    public System.Numerics.Vector3 OverviewFocus =>
        _StartingWaypoint is { } start
            ? new(start.Transform.Position2D.X, float.IsNaN(OverviewY) ? start.Transform.Position2D.Y : OverviewY, 0f)
            : System.Numerics.Vector3.Zero;

    /// <summary>The scene's own overview height (world units), NaN for the start waypoint's.</summary>
    public float OverviewY = float.NaN;

    // After the first frame, once the camera has woken wherever it sits in the hub.
    private async Task ApplyBoundsAsync()
    {
        try
        {
            await NextFrame();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (Drovi.Touch.DroviDragCamera.Instance is not { } camera) return;
        camera.SetRenderer(_Boundary);
        camera.SetMinZoom();
        // On a screen narrower than the world the view starts on its middle, where Pello walks, not on an edge.
        camera.FrameOverview(OverviewFocus, 0f);
    }
}
