/*
 * Moves the object down and back with two chained tweens: the end of the drop starts the return,
 * and the end of the return clears isPounding. A direct call to Pound works from the rest position
 * last stored by Start or Update.
 */
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>Drops its object and bounces it back; on a Space press when idle, or when <see cref="Pound"/> is called.</summary>
public class PoundEffect : Component
{
    public float poundAmount = 1f;
    public float poundDuration = 0.2f;
    public float returnDuration = 0.3f;
    public Ease poundEase = Ease.OutQuad;
    public Ease returnEase = Ease.OutBounce;
    public System.Numerics.Vector3 initialLocalPosition;
    public bool isPounding;

    protected override void Start() => initialLocalPosition = Transform.LocalPosition;

    protected override void Update()
    {
        if (!Input.GetKeyDown("Space") || isPounding) return;
        // Taken only while idle, since a height read in mid-pound would become the new place to
        // return to.
        initialLocalPosition = Transform.LocalPosition;
        Pound();
    }

    public void Pound()
    {
        isPounding = true;
        Transform.TweenLocalMoveY(initialLocalPosition.Y - poundAmount, poundDuration).SetEase(poundEase).SetLink(this)
            .OnComplete(() => Transform.TweenLocalMoveY(initialLocalPosition.Y, returnDuration).SetEase(returnEase).SetLink(this)
                .OnComplete(() => isPounding = false));
    }
}
