using Pello.Platform.Core;
using Pello.Platform.Skeletal;

/// <summary>
/// Plays named animations on track 0 of the rig on its object (world or interface), with a follow-up animation or
/// a completion callback, and poses the rig at the last frame of an animation. Main thread.
/// </summary>
public class SkeletalAnimationPlayer : Component
{
    /// <summary>The rig on the same object; found at creation and again whenever it is missing.</summary>
    public IRig? skeletonRig;

    protected override void Awake() => GetSkeleton();

    /// <summary>Finds the rig on the same object when <see cref="skeletonRig"/> is missing.</summary>
    public void GetSkeleton()
    {
        if (skeletonRig is null || skeletonRig is Component { IsDestroyed: true }) skeletonRig = GetComponent<IRig>();
    }

    /// <summary>Plays the animation unless it already plays on track 0; a non-looping one is followed by <paramref name="nextAnimation"/>, looping.</summary>
    public void SetAnimation(string animationName, bool loop, string? nextAnimation = null)
    {
        if (Play(animationName, loop) is not { } entry || loop || string.IsNullOrEmpty(nextAnimation)) return;
        entry.Complete += _ => PlayNextAnimation(nextAnimation);
    }

    /// <summary>The same, calling <paramref name="callback"/> (when given) once a non-looping animation completes.</summary>
    public void SetAnimationWithCallback(string animationName, bool loop, Action? callback)
    {
        if (Play(animationName, loop) is not { } entry || loop || callback is null) return;
        entry.Complete += _ => callback();
    }

    /// <summary>Plays the animation on track 0, looping.</summary>
    public void PlayNextAnimation(string animationName)
    {
        GetSkeleton();
        skeletonRig?.AnimationState?.SetAnimation(0, animationName, true);
    }

    /// <summary>Poses the rig at the last frame of the animation and holds it there; an unknown name changes nothing.</summary>
    public void SetAnimationToEnd(string animationName)
    {
        GetSkeleton();
        if (skeletonRig is not { Skeleton: { } skeleton, AnimationState: { } state }) return;
        if (skeleton.Data.FindAnimation(animationName) is not { } animation) return;
        state.SetEmptyAnimation(0, 0f);
        skeleton.SetBonesToSetupPose();
        animation.Apply(skeleton, animation.Duration, false, 1f, RigBlend.Setup);
        skeleton.UpdateWorldTransform(RigPhysics.None);
    }

    // Null when there is no rig, the animation already plays on track 0, or the rig has no such animation.
    private TrackEntry? Play(string animationName, bool loop)
    {
        GetSkeleton();
        if (skeletonRig?.AnimationState is not { } state) return null;
        if (state.GetCurrent(0) is { IsEmpty: false } current && current.Animation.Name == animationName) return null;
        return state.SetAnimation(0, animationName, loop);
    }
}
