using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One pin-board card of the activities board: title, text, star progress, the button to the step's screen and,
/// for several steps, the checklist. It refreshes whenever its activity reports an update, shown or not.
/// </summary>
/// <remarks>Main thread.</remarks>
public class ActivityPanel : Component
{
    public const float OneStepHeight = 304f, StepHeight = 105f, MaxChecklistGrowth = 305f;
    public const float ChecklistRowHeight = 115f, MinChecklistHeight = 175f, SingleTaskContinuousSize = 34.5f;
    public const int ChecklistVisibleSteps = 3;

    /// <summary>A bar that shows stars at all shows at least this much of itself.</summary>
    public const float MinBarFill = 0.117f;

    public const string HiddenText = "???", StarRewardFormat = "+{0} <sprite=11>", StarValueFormat = "{0} / {1}",
        ContinuousFormat = "{0}: {1} <sprite=11>";

    public static readonly Color CompletedStepColor = new(199 / 255f, 184 / 255f, 112 / 255f), OpenStepColor = new(89 / 255f, 27 / 255f, 53 / 255f);

    public Text? _ActivityName, _Description, _ButtonText, _StarValue, _SingleTask;
    public Button? _Button;
    public Image? _PinboardIcon;

    /// <summary>The star bar's fill.</summary>
    public Image? _Slider;

    public SceneObject? _Checklist, _ChecklistContent;
    public ScrollRect? _ChecklistScroll;
    public SceneObject? _ChecklistScrollbar, _CompletePin;

    /// <summary>Makes a checklist row under the given parent.</summary>
    public Func<SceneObject, ActivityTask>? _Task;

    public ActivityData? Activity { get; private set; }

    private float _singleTaskSize;

    public static float CardHeight(int steps) => steps <= 1 ? OneStepHeight : OneStepHeight + MathF.Min(StepHeight * steps, MaxChecklistGrowth);

    public static float ChecklistHeight(int steps) => MathF.Max(ChecklistRowHeight * Math.Min(steps, ChecklistVisibleSteps), MinChecklistHeight);

    public static float BarFill(int earned, int total) => earned < 1 || total <= 0 ? 0f : MathF.Max((float)earned / total, MinBarFill);

    /// <summary>Set-up, once per card.</summary>
    public void Initialize(ActivityData activity, string? hiddenSprite)
    {
        Activity = activity;
        var words = LocalizationManager.Instance;
        bool hidden = activity.IsHidden;
        if (_ActivityName is not null) _ActivityName.Value = hidden ? HiddenText : words.GetLocalizedValue(activity.activityName);
        if (_Description is not null) _Description.Value = hidden ? HiddenText : words.GetLocalizedValue(activity.activityDescription);
        if (_PinboardIcon is not null) _PinboardIcon.Sprite = hidden && !activity.IsCompleted() ? hiddenSprite : activity.activityIcon?.Key;
        _CompletePin?.SetActive(false);
        _singleTaskSize = _SingleTask?.FontSize ?? 0f;
        // For as long as the run lasts: the definitions outlive the board.
        activity.OnActivityUpdated += Refreshed;
        LocalizationManager.Instance.OnLanguageChanged += Refresh;

        int steps = activity.steps.Count;
        if (GetComponent<RectTransform>() is { } card) card.SizeDelta = card.SizeDelta with { Y = CardHeight(steps) };
        if (_Checklist?.GetComponent<RectTransform>() is { } list) list.SizeDelta = list.SizeDelta with { Y = ChecklistHeight(steps) };
        bool scrolls = steps > ChecklistVisibleSteps;
        if (_ChecklistScroll is not null) _ChecklistScroll.Vertical = scrolls;
        _ChecklistScrollbar?.SetActive(scrolls);
        _Checklist?.SetActive(steps > 1);
        _ButtonText?.SetLocalizedText(ButtonKey(activity));
        _Button?.OnClick.AddListener(() => Activity?.ExecuteActions());
        Refresh();
    }

    private static string ButtonKey(ActivityData activity) => activity.IsHidden ? "generic_help" : "do_activity";

    private void Refreshed(ActivityData _)
    {
        if (!IsDestroyed) Refresh();
    }

    public void Refresh()
    {
        if (Activity is not { } activity || IsDestroyed) return;
        var words = LocalizationManager.Instance;
        (_, int earned, int total) = activity.GetProgressSummary();
        if (_ActivityName is not null) _ActivityName.Value = words.GetLocalizedValue(activity.activityName);
        _ButtonText?.SetLocalizedText(ButtonKey(activity));
        if (_Description is not null)
        {
            _Description.Value = activity.IsHidden ? HiddenText
                : activity.steps.Count == 1 ? activity.steps[0].condition?.GetProcessedDescription() ?? words.GetLocalizedValue(activity.activityDescription)
                : words.GetLocalizedValue(activity.activityDescription);
        }
        Stars(activity, earned, total);

        if (activity.IsCompleted())
        {
            _Button?.SceneObject.SetActive(false);
            _CompletePin?.SetActive(true);
            _StarValue?.SceneObject.SetActive(false);
            _SingleTask?.SceneObject.SetActive(false);
            BarObject?.SetActive(false);
            if (_Description is not null) _Description.Value = words.GetLocalizedValue(activity.activityDescription);
            if (_PinboardIcon is not null) _PinboardIcon.Sprite = activity.activityIcon?.Key;
        }
        if (activity.steps.Count > 1) RebuildChecklist(activity);
    }

    // The bar's track holds the fill and the value text.
    private SceneObject? BarObject => _Slider?.SceneObject.Parent;

    private void Stars(ActivityData activity, int earned, int total)
    {
        ActivityStep? open = activity.steps.Find(s => !s.isCompleted);
        if (activity.reward is CompletionStarReward completion)
        {
            BarObject?.SetActive(false);
            ShowSingleTask(string.Format(CultureInfo.CurrentCulture, StarRewardFormat, completion.starsAmount), _singleTaskSize);
            return;
        }
        if (activity.reward is not null && open?.condition is not ContinuousStatCondition)
        {
            BarObject?.SetActive(true);
            _SingleTask?.SceneObject.SetActive(false);
            if (_StarValue is not null)
            {
                _StarValue.SceneObject.SetActive(true);
                _StarValue.Value = string.Format(CultureInfo.CurrentCulture, StarValueFormat, earned, total);
            }
            if (_Slider is not null) _Slider.FillAmount = BarFill(earned, total);
            return;
        }
        switch (open?.condition)
        {
            case ContinuousStatCondition continuous:
                int value = (continuous.reward?.starsAmount ?? 0) * (ProfileTracker?.GetStatValue(continuous.statType) ?? 0);
                ShowSingleTask(string.Format(CultureInfo.CurrentCulture, ContinuousFormat, LocalizationManager.Instance.GetLocalizedValue("activity_stars_received"), value),
                    SingleTaskContinuousSize);
                BarObject?.SetActive(false);
                break;
            case StatCondition stat:
                int index = stat.GetCurrentMilestoneIndex();
                if (index >= 0 && index < stat.rewards.Count)
                    ShowSingleTask(string.Format(CultureInfo.CurrentCulture, StarRewardFormat, stat.rewards[index].starsAmount), _singleTaskSize);
                else _SingleTask?.SceneObject.SetActive(true);
                BarObject?.SetActive(false);
                break;
        }
    }

    private static GameTracker? ProfileTracker => App.m_PlayerProfile?._GameTracker;

    private void ShowSingleTask(string text, float size)
    {
        if (_SingleTask is null) return;
        _SingleTask.SceneObject.SetActive(true);
        _SingleTask.Value = text;
        if (size > 0f) _SingleTask.FontSize = size;
    }

    private void RebuildChecklist(ActivityData activity)
    {
        if (_ChecklistContent is null || _Task is null) return;
        foreach (SceneObject row in _ChecklistContent.Children.ToList()) row.Destroy();
        foreach (ActivityStep step in activity.steps)
        {
            ActivityTask task = _Task(_ChecklistContent);
            if (task._Description is not null)
            {
                task._Description.Value = step.condition?.GetProcessedDescription() ?? "";
                task._Description.Color = step.isCompleted ? CompletedStepColor : OpenStepColor;
            }
            task._Check?.SetActive(step.isCompleted);
            task._NotCheck?.SetActive(!step.isCompleted);
        }
    }

    protected override void OnDestroy()
    {
        if (Activity is not { } activity) return;
        activity.OnActivityUpdated -= Refreshed;
        LocalizationManager.Instance.OnLanguageChanged -= Refresh;
    }
}
