using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The name editor: the stored name in a field that an edit button unlocks. While editing, a mark shows when the
/// typed text breaks the name rule; ending the edit (or the button) confirms it. An accepted name is stored trimmed
/// and every name label follows; a refused one stays in the field with a help text that says why.
/// </summary>
/// <remarks>Main thread. The name is saved with the application's next save.</remarks>
public class UsernameEdit : Component
{
    public const string LengthHelpKey = UserFunctions.NameLengthHelpKey;
    public const string NotAvailableHelpKey = UserFunctions.NameNotAvailableHelpKey;

    public Button? _Edit;
    public SceneObject? _Pencil;
    public SceneObject? _Cross;
    public Text? _Help;
    public InputField? _Field;
    public bool editMode;

    private bool _wasFocused;

    private static string StoredName => App.m_PlayerProfile?._User.Username ?? string.Empty;

    protected override void Awake()
    {
        _Field?.OnValueChanged.AddListener(text =>
        {
            if (editMode) _Cross?.SetActive(!UserFunctions.GetValid(text));
        });
        _Field?.OnEndEdit.AddListener(_ => ConfirmFromField());
    }

    protected override void OnEnable()
    {
        AccountConflictManager.reloadAllItems += Setup;
        Setup();
    }

    protected override void OnDisable() => AccountConflictManager.reloadAllItems -= Setup;

    protected override void Update()
    {
        bool focused = _Field?.IsFocused ?? false;
        if (focused && !_wasFocused) Services.Analytics.Analytics.LogEvent("tap_edit_handle");
        _wasFocused = focused;
    }

    /// <summary>Shows the stored name, not editing.</summary>
    public void Setup()
    {
        editMode = false;
        if (_Field is not null)
        {
            _Field.Interactable = false;
            _Field.SetTextWithoutNotify(StoredName);
        }
        _Pencil?.SetActive(true);
        _Cross?.SetActive(false);
        _Help?.SceneObject.SetActive(false);
        _Edit?.OnClick.RemoveAllListeners();
        _Edit?.OnClick.AddListener(() => SetEditMode(true));
    }

    /// <summary>Enters or leaves edit mode; the edit button then confirms, or enters edit mode afresh.</summary>
    public void SetEditMode(bool value)
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        editMode = value;
        _Edit?.OnClick.RemoveAllListeners();
        _Pencil?.SetActive(!value);
        _Cross?.SetActive(false);
        if (_Field is not null)
        {
            _Field.Interactable = value;
            if (value)
            {
                _Field.ActivateInputField();
                _Field.SelectAll(); // typing replaces the old name
            }
        }
        _Edit?.OnClick.AddListener(OnEditButton);
    }

    /// <summary>Confirms the field's text as the new name: true when it was accepted.</summary>
    public async Task<bool> SetUsername()
    {
        if (UserFunctions.AcceptName(_Field?.Value, out string? refusal) is not { } name)
        {
            ShowHelp(refusal!);
            return false;
        }
        bool changed = name != StoredName;
        if (App.m_PlayerProfile is { } profile) profile._User.Username = name;
        _Field?.SetTextWithoutNotify(name);
        _Help?.SceneObject.SetActive(false); // the last refusal no longer applies
        UserDelegates.RaiseUsernameUpdated();
        var save = App.inst?.GetSaveData() ?? new Dictionary<string, string>();
        if (PP.GameManager.Instance?.UserManager is { } users) await users.UpdateUser(name, save);
        SetEditMode(false);
        if (changed) Services.Analytics.Analytics.LogEvent("edit_handle");
        return true;
    }

    private void ConfirmFromField() => ConfirmFromFieldAsync().Forget(this);

    private async Task ConfirmFromFieldAsync()
    {
        // A press on the edit button ends the edit first; its click confirms, or the click would reopen the edit.
        if (_Edit?.State == SelectionState.Pressed) return;
        try { await SetUsername(); }
        catch (Exception e) when (e is not OperationCanceledException) { PPLogger.Error("[UsernameEdit] confirming the name failed: " + e.Message); }
        catch (OperationCanceledException) { }
    }

    private void OnEditButton() => OnEditButtonAsync().Forget(this);

    private async Task OnEditButtonAsync()
    {
        if (!editMode)
        {
            SetEditMode(true);
            _Field?.SetTextWithoutNotify(StoredName);
            return;
        }
        try
        {
            if (await SetUsername())
            {
                _Edit?.OnClick.RemoveAllListeners();
                _Edit?.OnClick.AddListener(() => SetEditMode(true));
            }
        }
        catch (Exception e) when (e is not OperationCanceledException) { PPLogger.Error("[UsernameEdit] confirming the name failed: " + e.Message); }
        catch (OperationCanceledException) { }
    }

    private void ShowHelp(string key)
    {
        if (_Help is null) return;
        _Help.SetLocalizedText(key);
        _Help.SceneObject.SetActive(true);
    }
}
