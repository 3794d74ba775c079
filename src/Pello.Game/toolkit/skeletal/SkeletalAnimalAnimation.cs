using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;

/// <summary>
/// Lets an animal rig switch between idle animations at random intervals, never the same one twice in a row (unless
/// there is only one). Runs from enable to disable and remembers its last choice across them. Main thread.
/// </summary>
public class SkeletalAnimalAnimation : Component
{
    /// <summary>An idle animation and how long it is held: <see cref="_TimesPlay"/> ± <see cref="_VariablePlayTime"/> seconds.</summary>
    public readonly record struct AnimationHolder(string _Animation, float _TimesPlay, float _VariablePlayTime);

    /// <summary>Used when set.</summary>
    public WorldRig? _Skeleton;

    /// <summary>Used when there is no world rig.</summary>
    public InterfaceRig? _SkeletonUI;

    public AnimationHolder[] _Animations = Array.Empty<AnimationHolder>();

    /// <summary>The animation chosen last.</summary>
    public int animationIndex;

    /// <summary>The previous choice; -1 until the first.</summary>
    public int prevAnimationIndex = -1;

    private Routine? _cycle;

    protected override void OnEnable() => _cycle = StartRoutine(Cycle());

    protected override void OnDisable()
    {
        StopRoutine(_cycle);
        _cycle = null;
    }

    private IEnumerator Cycle()
    {
        while (_Animations.Length > 0)
        {
            var holder = _Animations[NextIndex()];
            float hold = holder._TimesPlay + GameRandom.Shared.Range(-holder._VariablePlayTime, holder._VariablePlayTime);
            Play(holder._Animation);
            // At least one frame per choice, so a hold of 0 or less cannot spin within a frame.
            do
            {
                yield return null;
                hold -= Time.DeltaTime;
            }
            while (hold > 0f);
        }
    }

    private int NextIndex()
    {
        int index = GameRandom.Shared.Range(0, _Animations.Length);
        if (index == prevAnimationIndex) index = (index + 1) % _Animations.Length;
        animationIndex = prevAnimationIndex = index;
        return index;
    }

    private void Play(string animation)
    {
        if (_Skeleton is { IsDestroyed: false } world) world.AnimationName = animation;
        else if (_SkeletonUI is { IsDestroyed: false } ui) ui.AnimationState?.SetAnimation(0, animation, true);
    }
}
