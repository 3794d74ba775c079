using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The name panel: a generated name is put in the field and confirmed at once, so a new player passes straight on to
/// the outfit panel. A refused name keeps the panel open with its help text.
/// </summary>
/// <remarks>Main thread.</remarks>
public class NewUserDetails : Component
{
    public Button? _Btn, _RandomName;
    public InputField? _Field;
    public SceneObject? _Name, _Outfit;
    public Text? _PelloText, _Help;
    public Image? _HelpImg;

    /// <summary>0: shown with a refusal; 1: shown with an accepted name.</summary>
    public string[] _Sprs = ["art/ui/icon_close", "art/ui/checkmark"];

    public bool triedUsernameOnce;

    protected override void Awake()
    {
        ReferenceHolder.Instance?.CloseMainUI(true);
        if (_PelloText is not null) _PelloText.SetLocalizedText("new_user_hi_pello");
        _RandomName?.OnClick.AddListener(() => GetRandomName(true));
        GetRandomName(false);
        Confirm();
    }

    protected override void Start()
    {
        // The map tutorial switches it back on when it ends.
        if (Drovi.Touch.DroviDragCamera.Instance is { } camera) camera.Enabled = false;
    }

    public void GetRandomName(bool sendAnalytic)
    {
        _Field?.SetTextWithoutNotify(RandomNameGenerator.GenerateRandomName());
        ShowIcon(1);
        triedUsernameOnce = true;
    }

    /// <summary>Confirms the field's name: stores it trimmed and moves on, or shows why it was refused.</summary>
    public void Confirm()
    {
        triedUsernameOnce = true;
        _HelpImg?.SceneObject.SetActive(true);
        // The one name rule the editor uses too; a generated name always passes it.
        if (UserFunctions.AcceptName(_Field?.Value, out string? refusal) is not { } name)
        {
            Refuse(refusal!);
            return;
        }
        ShowIcon(1);
        if (_Btn is not null)
        {
            _Btn.Interactable = false;
            _Btn.GetComponentInChildren<Text>(true)?.SetLocalizedText("generic_loading");
        }
        if (App.m_PlayerProfile is { } profile) profile._User.Username = name;
        if (_RandomName is not null)
        {
            _RandomName.Interactable = false;
            _RandomName.SceneObject.SetActive(false);
        }
        UserDelegates.RaiseUsernameSet();
        UserDelegates.RaiseUsernameUpdated();
        _Name?.SetActive(false);
        _Outfit?.SetActive(true);
        App.SetupCrashReportKeys();
    }

    private void Refuse(string key)
    {
        if (_Help is not null)
        {
            _Help.SceneObject.SetActive(true);
            _Help.SetLocalizedText(key);
        }
        ShowIcon(0);
    }

    private void ShowIcon(int index)
    {
        if (_HelpImg is null) return;
        _HelpImg.SceneObject.SetActive(true);
        _HelpImg.Sprite = _Sprs[index];
    }
}
