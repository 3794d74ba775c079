using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The chop moment: a food lies on the board with a cut line over it; each downward swipe across the line cuts a
/// slice, the food falls apart after its last cut and the next food follows; two foods win (see <see cref="ChopRound"/>).
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CozyCuttingController : CozyMomentController
{
    public const float LineAlpha = 0.545f;

    /// <summary>How far (reference pixels) each cut piece slides from the rest of the food.</summary>
    public const float PieceGap = 10f;

    public ChopSet[] chopSets = [];
    public TrailRenderer? trailRenderer;
    public Image? lineRectTransform;
    public SceneObject? handObj;
    public float bounceDirection = 1f;

    private ChopRound? _round;

    public override Enums.CozyMoments Moment => Enums.CozyMoments.Chop;

    /// <summary>The rules' view of the game (the foods used, the cut reached).</summary>
    public ChopRound Round => _round ??= new ChopRound(chopSets.Select(s => s.foodToChop.Length).ToArray(),
        n => GameRandom.Shared.Range(0, n));

    public ChopSet? CurrentSet => Round.Current is { } i ? chopSets[i] : null;

    protected override void Start()
    {
        base.Start();
        foreach (var set in chopSets) set.mainFood?.SceneObject.SetActive(false);
        SelectNextChopSet();
    }

    public void SelectNextChopSet()
    {
        if (!Round.SelectNext() || CurrentSet is not { mainFood: { } food }) return;
        food.AnchoredPosition = new Vector2(food.AnchoredPosition.X, Round.Used.Count == 1 ? 0f : bounceDirection * 100f);
        food.SceneObject.SetActive(true);
        SetupChopLine();
        if (Round.Used.Count == 1) handObj?.SetActive(true);
    }

    public void SetupChopLine()
    {
        if (lineRectTransform is null || CurrentSet is not { } set || Round.SliceIndex >= set.foodToChop.Length) return;
        var line = lineRectTransform.RectTransform;
        line.SceneObject.SetParent(set.foodToChop[Round.SliceIndex].SceneObject, false);
        line.Transform.LocalScale = Vector2.One;
        line.AnchoredPosition = Vector2.Zero;
        lineRectTransform.Enabled = true;
        lineRectTransform.Color = new Color(0, 0, 0, 0);
        lineRectTransform.TweenFade(LineAlpha, 0.25f).SetLink(this);
    }

    /// <summary>One cut, from a matched swipe.</summary>
    public void UpdateChop()
    {
        if (CurrentSet is not { } set) return;
        int slice = Round.SliceIndex;
        var cut = Round.Cut();
        if (cut == ChopCut.Ignored) return;
        if (handObj is { IsDestroyed: false }) handObj.Destroy();
        handObj = null;

        if (slice < set.foodToChop.Length && slice < set.foodChopped.Length)
        {
            set.foodToChop[slice].TweenFade(0f, 0.1f).SetLink(this);
            ShowPiece(set, slice);
            if (slice + 1 == set.foodToChop.Length - 1)
            {
                set.foodToChop[slice + 1].TweenFade(0f, 0.1f).SetLink(this);
                ShowPiece(set, slice + 1);
            }
        }
        if (set.choppedParticle is { } crumbs)
        {
            crumbs.RectTransform.AnchoredPosition = CutPoint(set, slice);
            crumbs.Play();
        }
        if (lineRectTransform is not null) lineRectTransform.Enabled = false;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Pop, 0.15f);

        if (cut == ChopCut.Sliced) { SetupChopLine(); return; }
        Finish(set, cut);
    }

    private void Finish(ChopSet set, ChopCut cut)
    {
        set.animator?.AnimatePieces(bounceDirection);
        bounceDirection = -bounceDirection;
        if (Round.Previous is { } previous && chopSets[previous].animator is { } old)
            After(0.5f, () => old.HidePieces(Round.FoodsDone < Round.FoodsPerGame)).Forget(this);
        if (cut == ChopCut.Won)
        {
            if (lineRectTransform is not null) lineRectTransform.Enabled = false;
            Win();
        }
        else After(0.75f, SelectNextChopSet).Forget(this);
    }

    // The cut piece takes the section's place and slides a little away, so the cut shows.
    private void ShowPiece(ChopSet set, int slice)
    {
        var piece = set.foodChopped[slice];
        piece.SceneObject.SetActive(true);
        piece.TweenAnchorPosX(piece.AnchoredPosition.X - PieceGap * (set.foodToChop.Length - 1 - slice), 0.12f).SetEase(Ease.OutQuad).SetLink(this);
    }

    // Where the crumbs fly from: the cut's place on the board, in the food's parent.
    private static Vector2 CutPoint(ChopSet set, int slice)
    {
        var section = set.foodToChop[Math.Min(slice, set.foodToChop.Length - 1)].RectTransform;
        var food = set.mainFood!;
        return food.AnchoredPosition + section.AnchoredPosition + new Vector2(section.SizeDelta.X / 2f, 0);
    }

    protected override void Update()
    {
        if (trailRenderer is null || Engine.MainCamera is not { } camera) return;
        if (Input.PointerPressed || Input.PointerReleased) trailRenderer.Clear();
        trailRenderer.SceneObject.SetActive(Input.PointerHeld);
        if (!Input.PointerHeld) return;
        var world = camera.ScreenToWorld(Input.PointerPosition);
        trailRenderer.Transform.Position = new Vector3(world.X, world.Y, 0f);
    }
}
