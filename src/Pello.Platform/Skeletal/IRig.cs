namespace Pello.Platform.Skeletal;

/// <summary>
/// A rig component, in the world (<see cref="WorldRig"/>) or on a canvas (<see cref="InterfaceRig"/>): its skeleton
/// and animation state exist once it has data. Main thread only.
/// </summary>
public interface IRig
{
    RigData? Data { get; }

    Skeleton? Skeleton { get; }

    AnimationState? AnimationState { get; }

    /// <summary>A frozen rig neither advances nor re-applies its animations; its pose stays as it is.</summary>
    bool Freeze { get; set; }
}
