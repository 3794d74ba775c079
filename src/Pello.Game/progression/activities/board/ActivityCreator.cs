using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The activities board: a row of category tabs over a scrolling column of cards, one per activity, made on first
/// need and kept. Daily Fun shows a selection made once per board. While the board shows, the progress popups wait.
/// </summary>
/// <remarks>Main thread; on the board's root, which is shown and hidden, never rebuilt.</remarks>
public class ActivityCreator : Component
{
    public static readonly Enums.ActivityCategory[] TabOrder =
    [
        Enums.ActivityCategory.DailyFun, Enums.ActivityCategory.Explorer, Enums.ActivityCategory.Collector, Enums.ActivityCategory.Bookworm,
        Enums.ActivityCategory.Foodie, Enums.ActivityCategory.Wordie, Enums.ActivityCategory.Survivor, Enums.ActivityCategory.Completed,
    ];

    public static readonly Color TitleColor = new(208 / 255f, 130 / 255f, 83 / 255f), SelectedTitleColor = new(167 / 255f, 75 / 255f, 54 / 255f);

    /// <summary>Makes one tab under the tab container.</summary>
    public Func<SceneObject, NavigatorObj>? _NavigatorObj;
    public SceneObject? _NavigationContent;
    public ScrollRect? _Scroll;

    /// <summary>Makes one card under the card container.</summary>
    public Func<SceneObject, ActivityPanel>? _Panel;
    public SceneObject? _Container;
    public SceneObject? _NonAvailable;
    public string? _HiddenTaskSprite;

    public readonly Dictionary<ActivityData, ActivityPanel> activityPanels = new();
    public List<ActivityData>? cachedDailyFunActivities;
    public readonly Dictionary<Enums.ActivityCategory, int> categoryIndexMap = new();
    public readonly List<NavigatorObj> navObjs = new();

    /// <summary>The tab shown last.</summary>
    public Enums.ActivityCategory Shown { get; private set; }

    protected override void Awake()
    {
        BuildTabs();
        // The board stands for its own game state while it shows, like the screens made from templates.
        UIController.UITemplateActivator(GetComponent<UIActivator>(), Enums.GameState.Activities);
        if (App.m_PlayerProfile is { } profile) profile._OpenActivitiesOnce = true;
    }

    protected override void OnEnable()
    {
        ActivityProgressManager.PauseQueue();
        ShowActivitiesForTab(Enums.ActivityCategory.DailyFun);
    }

    protected override void OnDisable()
    {
        if (!ReferenceHolder.isQuitting) ActivityProgressManager.ResumeQueue();
    }

    private void BuildTabs()
    {
        if (_NavigatorObj is null || _NavigationContent is null) return;
        for (int i = 0; i < TabOrder.Length; i++)
        {
            Enums.ActivityCategory category = TabOrder[i];
            NavigatorObj tab = _NavigatorObj(_NavigationContent);
            tab._Title?.Localize(TitleKey(category)); // and again after a language change
            tab._SetImage?.SceneObject.SetActive(i == 0);
            if (tab._Title is not null) tab._Title.Color = i == 0 ? SelectedTitleColor : TitleColor;
            tab._Button?.OnClick.AddListener(() => TabPressed(category));
            categoryIndexMap[category] = i;
            navObjs.Add(tab);
        }
    }

    public static string TitleKey(Enums.ActivityCategory category) => "activity_" + category.ToString().ToLowerInvariant();

    private void TabPressed(Enums.ActivityCategory category)
    {
        ShowActivitiesForTab(category);
        Services.Analytics.Analytics.LogEventWithParams("tap_activity_category",
            new Dictionary<string, object?> { ["category_name"] = category.ToString().ToLowerInvariant() });
    }

    public void ShowActivitiesForTab(Enums.ActivityCategory category)
    {
        Shown = category;
        if (_Scroll is not null) _Scroll.VerticalNormalizedPosition = 1f;
        foreach (NavigatorObj tab in navObjs) Select(tab, false);
        if (categoryIndexMap.TryGetValue(category, out int index)) Select(navObjs[index], true);
        IReadOnlyList<ActivityData> all = ActivityManager.Instance?.GetAllActivities() ?? [];
        if (category == Enums.ActivityCategory.DailyFun) ShowDailyFun(all);
        else ShowCategory(all, category);
    }

    private static void Select(NavigatorObj tab, bool on)
    {
        tab._SetImage?.SceneObject.SetActive(on);
        if (tab._Title is not null) tab._Title.Color = on ? SelectedTitleColor : TitleColor;
    }

    private void ShowCategory(IReadOnlyList<ActivityData> all, Enums.ActivityCategory category)
    {
        bool any = false;
        foreach (ActivityData activity in all)
        {
            bool visible = DailyFunSelection.IsVisible(activity, category);
            // Every activity gets its card here, shown or not, so the column keeps one order from now on.
            if (!activityPanels.TryGetValue(activity, out ActivityPanel? card)) card = Create(activity);
            card?.SceneObject.SetActive(visible);
            any |= visible && card is not null;
        }
        ShowContainer(any);
    }

    private void ShowDailyFun(IReadOnlyList<ActivityData> all)
    {
        cachedDailyFunActivities ??= DailyFunSelection.Pick(all);
        if (cachedDailyFunActivities.Count == 0)
        {
            ShowContainer(false);
            return;
        }
        var shown = new HashSet<ActivityData>(cachedDailyFunActivities);
        foreach ((ActivityData activity, ActivityPanel card) in activityPanels)
            if (!shown.Contains(activity)) card.SceneObject.SetActive(false);
        foreach (ActivityData activity in cachedDailyFunActivities)
        {
            if (activityPanels.TryGetValue(activity, out ActivityPanel? card)) card.Refresh();
            else card = Create(activity);
            card?.SceneObject.SetActive(true);
        }
        ShowContainer(true);
    }

    private ActivityPanel? Create(ActivityData activity)
    {
        if (_Panel is null || _Container is null) return null;
        ActivityPanel card = _Panel(_Container);
        activityPanels[activity] = card;
        card.Initialize(activity, _HiddenTaskSprite);
        return card;
    }

    private void ShowContainer(bool any)
    {
        _Container?.SetActive(any);
        _NonAvailable?.SetActive(!any);
    }

    /// <summary>The board's back button: the board hides and the map comes back.</summary>
    public void Close() => SceneObject.SetActive(false);
}
