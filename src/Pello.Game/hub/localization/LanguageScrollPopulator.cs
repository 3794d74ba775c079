using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

/// <summary>
/// The language picker: one entry per language of the list, labelled with the language's name, the current one
/// marked (a check mark when there is one, else a green tint), and a tap that switches the language.
/// </summary>
/// <remarks>Main thread. The list is built once, when the picker starts.</remarks>
public class LanguageScrollPopulator : Component
{
    public static readonly Color SelectedTint = new(0.7224185f, 1f, 0.495283f, 1f);
    private const float FocusDelaySeconds = 0.1f;

    public RectTransform? contentPanel;

    /// <summary>Builds one entry: an object with a button, an image and a text somewhere below it.</summary>
    public Func<SceneObject>? languageItemTemplate;

    public RectTransform? check;

    public ScrollRect? scrollRect;

    public Vector2 checkPosition = new(122.2f, -22.554f);

    /// <summary>Apply the device's language before listing.</summary>
    public bool firstLoad;

    public SceneObject? selectedLanguageItem;

    public List<SceneObject> languageItems = new();

    private List<string> _codes = new();

    protected override void Start() => StartPicker().Forget(this);

    private async Task StartPicker()
    {
        LocalizationManager manager = LocalizationManager.Instance;
        if (firstLoad) await manager.ChangeLanguageAsync(manager.GetDefaultDeviceLanguage(), firstLoad: true, null);
        if (IsDestroyed) return;
        PopulateLanguages();
    }

    public void PopulateLanguages()
    {
        LocalizationManager manager = LocalizationManager.Instance;
        _codes = manager.GetLanguageKeys();
        foreach (string code in _codes)
        {
            if (languageItemTemplate?.Invoke() is not { } item) continue;
            item.Name = "Language_" + code;
            if (contentPanel is not null) item.SetParent(contentPanel.SceneObject, false);
            item.SetActive(true);
            if (item.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.SetLocalizedText("language_" + code);
            languageItems.Add(item);
            string tapped = code;
            item.GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(() => OnLanguageSelected(item, tapped, true));
            if (code == manager.GetCurrentLanguage().ToString())
            {
                Mark(item);
                if (scrollRect is not null && item.GetComponent<RectTransform>() is { } rect) StartRoutine(FocusLater(rect));
            }
        }
    }

    /// <summary>Switches to the tapped language; the entry of the language that ends up loaded is marked.</summary>
    public void OnLanguageSelected(SceneObject item, string code, bool doAnalytic)
    {
        if (!Enum.TryParse(code, ignoreCase: false, out Language language) || !Enum.IsDefined(language) || int.TryParse(code, out _))
        {
            PPLogger.Error("Invalid language key: " + code);
            return;
        }
        if (Pello.App.m_PlayerProfile is { } profile) profile._GameLanguage = language;
        LocalizationManager.Instance.ChangeLanguageAsync(language, firstLoad: false, () => LanguageApplied(item, code, doAnalytic)).Forget(this);
    }

    public void PositionCheck(SceneObject item)
    {
        if (check is null) return;
        check.SceneObject.SetParent(item, false);
        check.AnchoredPosition = checkPosition;
        check.SceneObject.SetActive(true);
    }

    public void ColorCheck(SceneObject item)
    {
        foreach (SceneObject entry in languageItems)
            if (entry.GetComponent<Image>() is { } image) image.Color = Color.White;
        if (item.GetComponent<Image>() is { } chosen) chosen.Color = SelectedTint;
    }

    /// <summary>Relabels every entry in the current language.</summary>
    public void UpdateLanguageTexts()
    {
        for (int i = 0; i < languageItems.Count && i < _codes.Count; i++)
            if (languageItems[i].GetComponentInChildren<Text>(includeInactive: true) is { } label) label.SetLocalizedText("language_" + _codes[i]);
    }

    private void LanguageApplied(SceneObject tappedItem, string tappedCode, bool doAnalytic)
    {
        // A change that fell back to English marks English, the language the player now sees.
        string loaded = LocalizationManager.Instance.GetCurrentLanguage().ToString();
        int index = _codes.IndexOf(loaded);
        SceneObject item = index >= 0 && index < languageItems.Count ? languageItems[index] : tappedItem;
        if (Pello.App.m_PlayerProfile is { } profile && loaded != tappedCode && Enum.TryParse(loaded, out Language actual))
            profile._GameLanguage = actual;
        if (!item.IsDestroyed) Mark(item);
        UpdateLanguageTexts();
        if (doAnalytic)
            Services.Analytics.Analytics.LogEventWithParams("language_changed", new Dictionary<string, object?> { ["language"] = tappedCode });
    }

    private void Mark(SceneObject item)
    {
        selectedLanguageItem = item;
        if (check is not null) PositionCheck(item);
        else ColorCheck(item);
    }

    private IEnumerator FocusLater(RectTransform item)
    {
        yield return new WaitForSecondsRealtime(FocusDelaySeconds);
        scrollRect?.FocusOnItem(item);
    }
}
