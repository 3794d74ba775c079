/*
 * Turns the safe-area rectangle kept in Config.Constants into anchor fractions of the screen.
 * Awake and OnEnable both refresh, and while enabled the SaveSafeArea event triggers a refresh
 * too; that event carries only an orientation, so the rectangle is read again from Config each
 * time. The resulting applied flags are also what UISafeAreaPositioning reads to decide whether to
 * move its element.
 */
using System.Drawing;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Device;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>
/// Fits a panel's anchors to the stored safe area, per axis, and shows its extra objects only while it is inset.
/// </summary>
/// <remarks>Main thread. Listens to the safe-area store while enabled.</remarks>
public class SafeArea : Component
{
    public RectTransform? Panel;
    public RectangleF LastSafeArea;
    public bool ConformX = true;
    public bool ConformY = true;
    public bool DontConformLeft;
    public List<SceneObject> _ExcessObjs = new();
    public bool safeAreaAppliedX;
    public bool safeAreaAppliedY;

    private SaveSafeArea? _store;

    public bool SafeAreaAppliedX => safeAreaAppliedX;

    public bool SafeAreaAppliedY => safeAreaAppliedY;

    protected override void Awake()
    {
        Panel = GetComponent<RectTransform>();
        if (Panel is null)
        {
            Log.Error($"[SafeArea] {Name} has no rect transform; the safe area cannot be applied.");
            SceneObject.Destroy();
            return;
        }
        Refresh();
    }

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable unsubscribes from the same object this call subscribed
        // to.
        _store = SaveSafeArea.Instance;
        if (_store is not null) _store.OnOrientationChanged += HandleOrientationChange;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_store is not null) _store.OnOrientationChanged -= HandleOrientationChange;
        _store = null;
    }

    public void Refresh() => ApplySafeArea(GetSafeArea());

    public static RectangleF GetSafeArea() => Config.Constants.safeAreaFullscreen;

    public void HandleOrientationChange(ScreenOrientation orientation)
    {
        PPLogger.Log("Orientation changed to: " + orientation);
        Refresh();
    }

    public void ApplySafeArea(RectangleF r)
    {
        Panel ??= GetComponent<RectTransform>();
        LastSafeArea = r;
        float w = ScreenInfo.Width, h = ScreenInfo.Height;
        // RectangleF is a struct, so widening r to the full screen here leaves LastSafeArea with
        // the rectangle as it was passed in.
        if (!ConformX) { r.X = 0f; r.Width = w; }
        if (!ConformY) { r.Y = 0f; r.Height = h; }
        if (Panel is not null && w > 0f && h > 0f)
        {
            // On a screen 2000 wide, X 100 and width 1800 give x anchors 0.05 and 0.95; with
            // DontConformLeft they are 0 and 0.95.
            Panel.AnchorMin = new Vector2(DontConformLeft ? 0f : r.X / w, r.Y / h);
            Panel.AnchorMax = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
        }
        // Only the size is compared, after the conform switches, so an axis that does not conform
        // counts as not inset.
        safeAreaAppliedX = r.Width != w;
        safeAreaAppliedY = r.Height != h;
        bool show = safeAreaAppliedX || safeAreaAppliedY;
        foreach (SceneObject obj in _ExcessObjs)
            if (!obj.IsDestroyed) obj.SetActive(show);
    }

    public void AddSceneObjectToExcess(SceneObject obj)
    {
        if (!_ExcessObjs.Contains(obj)) _ExcessObjs.Add(obj);
    }
}
