using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// A tea pot: a few portions by level, each poured into a cup without tea; empty, a tap starts the refill. It is full
/// again at every start of play.
/// </summary>
/// <remarks>Main thread.</remarks>
public class TeaCounter : StationCounter
{
    public enum MachineState
    {
        Idle = 0,
        Cooking = 1,
    }

    public const float GaugeDelay = 0.5f;
    public const float GaugeTime = 0.25f;

    public int teaRemaining = 3;
    public int maxTea = 3;
    public RectTransform? teaLiquid;
    public float cookingTime = 5f;

    public MachineState currentState => refilling ? MachineState.Cooking : MachineState.Idle;

    public override int Stock => teaRemaining;

    protected override float RefillTime => cookingTime;

    protected override bool NeedsAutoRefill => false;

    protected override IEnumerable<SceneObject> StockPictures => teaLiquid?.SceneObject.Parent is { } gauge ? [gauge] : [];

    protected override void Awake()
    {
        refilling = false;
        if (IsLocked) foreach (SceneObject picture in StockPictures) picture.SetActive(false);
    }

    protected override void Start()
    {
        // Taps reach the pot's button; the dragger only pours.
        if (Dragger is { } pour)
        {
            pour.Enabled = false;
            pour.OnEndDragAnimation += CheckTea;
        }
    }

    protected override void OnEnable() => CookingGameStateController.OnInGame += Setup;

    protected override void OnDisable() => CookingGameStateController.OnInGame -= Setup;

    private TeaLiquid? Gauge => teaLiquid?.GetComponent<TeaLiquid>();

    public void Setup()
    {
        maxTea = upgradeData is UpgradeDataTea tea ? tea.At(tea.TeaCounter, Level, "portions", 3) : maxTea;
        int heights = Gauge?.teaScales.Length ?? maxTea + 1;
        teaRemaining = Math.Min(maxTea, heights - 1);
        _Reload?.SetActive(false);
        // Full now: a refill that was running (play stopped mid-refill, then a continue) would only block the taps.
        StopRefill();
        MoveGauge(0f);
    }

    public override void ResetFoodCount() { }

    protected override void FillUp(bool instant) { }

    public override void OnMachineTapped()
    {
        if (!StationRules.InGame || refilling) return;
        if (teaRemaining <= 0)
        {
            StartRefill();
            return;
        }
        if (Dragger is { } pour && pour.CheckForValidMove(SceneObject, true)) UseItem();
    }

    /// <summary>One pour; the portion is counted before the pour ends, so its end sees what is left.</summary>
    public override void UseItem()
    {
        teaRemaining--;
        Dragger?.OnPointerDown();
        MoveGauge(GaugeDelay);
    }

    /// <summary>The end of a pour: an empty pot refills by itself with the powerup, or asks for a tap.</summary>
    public void CheckTea()
    {
        if (teaRemaining > 0) return;
        if (StationRules.IngredientHelper) StartRefill();
        else _Reload?.SetActive(true);
    }

    protected override void Refilled()
    {
        teaRemaining = maxTea;
        MoveGauge(0f);
    }

    private void MoveGauge(float delay)
    {
        if (teaLiquid is null || Gauge is not { teaScales.Length: > 0 } gauge) return;
        float height = gauge.teaScales[Math.Clamp(teaRemaining, 0, gauge.teaScales.Length - 1)];
        teaLiquid.TweenSizeDelta(new Vector2(teaLiquid.SizeDelta.X, height), GaugeTime).SetDelay(delay).SetLink(this);
    }
}
