using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;

namespace Pello;

/// <summary>
/// The character's rig wherever the player sees its clothes: builds the visible look from the equipped outfit (or a
/// try-on look that is not saved), plays the named animations, faces left or right and keeps its shadow drawn just
/// below it. Enabling any character rebuilds every enabled one from the profile.
/// </summary>
/// <remarks>Main thread. The rig (world or interface) sits on the same object.</remarks>
public partial class PelloCharacter : Component
{
    public const string EyesSkin = "eyes/e_open";
    public const string MouthSkin = "mouth/m_smile 2";

    /// <summary>The body skin of this rig.</summary>
    public string baseSkin = "skin-base";

    /// <summary>The drop shadow, drawn one order below the character.</summary>
    public SpriteRenderer? _Shadow;

    /// <summary>The skin under assembly; made new on every build.</summary>
    public Skin? characterSkin;

    private IRig? _rig;
    private Vector2 _initScale;
    private bool _scaleRecorded;

    private static readonly Dictionary<Enums.PelloAnimation, string> animationDictionary = new()
    {
        [Enums.PelloAnimation.Breathe] = "breathe",
        [Enums.PelloAnimation.Walk] = "walk",
        [Enums.PelloAnimation.Curious] = "curious",
        [Enums.PelloAnimation.Jump] = "jump",
        [Enums.PelloAnimation.LittleDance] = "little dance",
    };

    /// <summary>Raised to make every enabled character rebuild its look from the profile.</summary>
    public static event Action? PelloSkinUpdate;

    /// <summary>The rig on this object, found again while missing.</summary>
    public IRig? Rig => FindRig();

    /// <summary>The x scale recorded at creation, the reference for facing.</summary>
    public Vector2 InitialScale => RecordScale();

    /// <summary>The animation name of a value, or null.</summary>
    public static string? AnimationName(Enums.PelloAnimation animation) => animationDictionary.GetValueOrDefault(animation);

    protected override void Awake()
    {
        FindRig();
        RecordScale();
    }

    protected override void OnEnable()
    {
        AccountConflictManager.reloadAllItems += UpdateCharacter;
        PelloSkinUpdate += UpdateCharacter;
        UpdateSkin();
    }

    protected override void OnDisable()
    {
        AccountConflictManager.reloadAllItems -= UpdateCharacter;
        PelloSkinUpdate -= UpdateCharacter;
    }

    /// <summary>Every enabled character rebuilds from the profile (the closet calls it after changing the look).</summary>
    public static void UpdateSkin() => PelloSkinUpdate?.Invoke();

    /// <summary>Shows the equipped look, repairing the profile's slots the rig cannot show; drops a try-on.</summary>
    public void UpdateCharacter()
    {
        if (FindRig()?.Skeleton is not { } skeleton) return;
        characterSkin = BuildEquippedSkin(skeleton.Data, App.m_PlayerProfile?._PelloSkins ?? OutfitSkins.PelloSkins.CreateDefault());
        UpdateCombinedSkin(skeleton);
    }

    /// <summary>
    /// Shows a try-on look without saving it: a complete look, category to skin path, in the order the paths are
    /// added. Paths whose piece is "none" are skipped; nothing is repaired.
    /// </summary>
    public void TestSkin(IEnumerable<KeyValuePair<Enums.OutfitCategory, string>> look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (FindRig()?.Skeleton is not { } skeleton) return;
        var skin = NewBaseSkin(skeleton.Data);
        foreach (var (_, path) in look)
        {
            int slash = path.IndexOf('/', StringComparison.Ordinal);
            if ((slash < 0 ? path : path[(slash + 1)..]) == OutfitSkins.None) continue;
            Add(skin, skeleton.Data, path);
        }
        characterSkin = skin;
        UpdateCombinedSkin(skeleton);
    }

    /// <summary>Plays the animation looping on track 0, unless it already plays there.</summary>
    public void SetAnimation(Enums.PelloAnimation animation)
    {
        FindRig();
        if (AnimationName(animation) is not { } name)
        {
            PPLogger.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Animation '{0}' not found in the dictionary.", animation));
            return;
        }
        if (_rig?.AnimationState is not { } state) return;
        if (state.GetCurrent(0) is { IsEmpty: false } current && current.Animation.Name == name) return;
        state.SetAnimation(0, name, true);
    }

    /// <summary>Faces right: the rig mirrored from how it was drawn.</summary>
    public void FlipRight()
    {
        FindRig();
        Transform.LocalScale = new Vector2(-RecordScale().X, Transform.LocalScale.Y);
    }

    /// <summary>Faces left, as drawn.</summary>
    public void FlipLeft()
    {
        FindRig();
        Transform.LocalScale = new Vector2(RecordScale().X, Transform.LocalScale.Y);
    }

    /// <summary>Draw order of the rig; the shadow gets one less.</summary>
    public void SetSortingOrder(int order)
    {
        if (FindRig() is WorldRig world) world.SortingOrder = order;
        if (_Shadow is not null) _Shadow.SortingOrder = order - 1;
    }

    /// <summary>How much of the object's own movement the rig's physics inherit (0 around an instant move, 1 otherwise).</summary>
    public void SetPhysicsInteraction(float x, float y, float rotation)
    {
        if (FindRig()?.Skeleton is not { } skeleton) return;
        skeleton.PhysicsPositionInheritance = new Vector2(x, y);
        skeleton.PhysicsRotationInheritance = rotation;
    }

    // Creation records the scale; a caller that turns the character before its object was first active records it then.
    private Vector2 RecordScale()
    {
        if (!_scaleRecorded) (_initScale, _scaleRecorded) = (Transform.LocalScale, true);
        return _initScale;
    }

    private IRig? FindRig()
    {
        if (_rig is null || _rig is Component { IsDestroyed: true }) _rig = GetComponent<IRig>();
        return _rig;
    }

    private void UpdateCombinedSkin(Skeleton skeleton)
    {
        var combined = new Skin("character-combined");
        if (characterSkin is not null) combined.AddSkin(characterSkin);
        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
    }
}
