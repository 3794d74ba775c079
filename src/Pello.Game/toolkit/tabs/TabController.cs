/*
 * Keeps a row of tab buttons and a list of panels in step through a shared index. Initialize gives
 * each listed tab its unselected look and a click handler, and those clicks and outside callers
 * meet in the three-argument ChangeTab. That shows one panel, hands it to the scroll view,
 * restyles the old and new tabs, and then notifies listeners. prevIndex ties the calls together:
 * it stops repeated changes and tells the restyling which tab to reset.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

/// <summary>
/// A tab bar with one visible panel. The first change always switches; a change to the selected tab does nothing.
/// </summary>
/// <remarks>Main thread.</remarks>
public class TabController : Component
{
    public string? _Selected;
    public string? _NonSelected;
    public ScrollRect? _Scroll;
    public bool _HideNonSelected;
    public RectTransform? _SelectedEffect;
    public List<SceneObject> _Panels = new();
    public List<Button> _Tabs = new();
    public int prevIndex = -1;
    public bool _initialized;

    /// <summary>Told the new index after a tab change.</summary>
    public event Action<int>? TabChanged;

    protected override void Awake() => Initialize();

    /// <summary>
    /// Runs once, from Awake or the first tab change, whichever comes first. Only tabs listed by
    /// then get a click handler, so call AddTab earlier.
    /// </summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        for (int i = 0; i < _Tabs.Count; i++)
        {
            Button tab = _Tabs[i];
            if (tab is null) continue;
            SetTab(tab, _NonSelected, NonSelectedColor());
            // Each handler needs its own copy; capturing i would leave them all with the final
            // loop value, _Tabs.Count.
            int index = i;
            tab.OnClick.AddListener(() => ChangeTab(index, true, true));
        }
    }

    public void ChangeTab(int index) => ChangeTab(index, false, true);

    public void ChangeTab(int index, bool doButtonClick) => ChangeTab(index, doButtonClick, true);

    public void ChangeTab(int index, bool doButtonClick, bool doAnalytic)
    {
        Initialize();
        if (index == prevIndex) return;
        // An index without a panel leaves the panels as they are, yet is still recorded and
        // reported.
        if (index >= 0 && index < _Panels.Count)
        {
            foreach (SceneObject panel in _Panels) panel.SetActive(false);
            _Panels[index].SetActive(true);
            if (_Scroll is not null) _Scroll.Content = _Panels[index].GetComponent<RectTransform>();
        }
        // Must precede the assignment below, because it reads prevIndex to find the tab to reset.
        UpdateTabVisuals(index);
        prevIndex = index;
        if (doButtonClick) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        if (doAnalytic) TabChanged?.Invoke(index);
    }

    /// <summary>Marks the tab selected without switching panels, sound or notification.</summary>
    public void ChangeTabOnly(int index)
    {
        Initialize();
        if (index == prevIndex) return;
        UpdateTabVisuals(index);
        // Recording the index makes a following ChangeTab to it return early, without showing its
        // panel.
        prevIndex = index;
    }

    public void ShowHideTab(int index, bool state)
    {
        if (index >= 0 && index < _Tabs.Count) _Tabs[index].SceneObject.SetActive(state);
    }

    public void AddTab(Button? button)
    {
        if (button is not null && !_Tabs.Contains(button)) _Tabs.Add(button);
    }

    public void AddPanel(SceneObject? panel)
    {
        if (panel is not null && !_Panels.Contains(panel)) _Panels.Add(panel);
    }

    private void UpdateTabVisuals(int index)
    {
        if (index < 0 || index >= _Tabs.Count) return;
        if (_Selected == _NonSelected)
            foreach (Button tab in _Tabs)
                if (TabImage(tab) is { } image) image.Color = new Color(0f, 0f, 0f, 0f);
        if (prevIndex >= 0 && prevIndex < _Tabs.Count) SetTab(_Tabs[prevIndex], _NonSelected, NonSelectedColor());
        SetTab(_Tabs[index], _Selected, Color.White);
        // The decoration keeps its local layout under its new tab.
        _SelectedEffect?.SceneObject.SetParent(_Tabs[index].SceneObject, false);
    }

    private Color NonSelectedColor()
    {
        // One value fills all four channels: 0 gives a fully transparent tab, 1 an opaque,
        // untinted one.
        float v = _HideNonSelected ? 0f : 1f;
        return new Color(v, v, v, v);
    }

    private static void SetTab(Button tab, string? sprite, Color color)
    {
        if (TabImage(tab) is not { } image) return;
        image.Sprite = sprite;
        image.Color = color;
    }

    private static Image? TabImage(Button tab) => tab.GetComponent<Image>();
}
