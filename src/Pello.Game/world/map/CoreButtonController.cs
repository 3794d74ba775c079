using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub's main buttons, switched as a group. Whatever a caller asks of the whole group, the song display follows
/// the player's wins (shown from five) and so does the activities button (from <see cref="Config.Constants.ActivitiesUnlocked"/>).
/// </summary>
/// <remarks>Main thread; a scene singleton. Buttons left unassigned are skipped.</remarks>
public class CoreButtonController : SingletonComponent<CoreButtonController>
{
    public SceneObject? navigationButton, songInfoButton, specialOffersButton, activitiesButton, decorationPello, navigationOpenButton;

    private readonly Dictionary<ButtonType, SceneObject?> buttonDictionary = new();

    protected override void Awake()
    {
        base.Awake();
        buttonDictionary[ButtonType.Navigation] = navigationButton;
        buttonDictionary[ButtonType.SongInfo] = songInfoButton;
        buttonDictionary[ButtonType.SpecialOffers] = specialOffersButton;
        buttonDictionary[ButtonType.Activities] = activitiesButton;
        buttonDictionary[ButtonType.DecorationPello] = decorationPello;
        buttonDictionary[ButtonType.OpenNavigationButton] = navigationOpenButton;
    }

    /// <summary>Every button but <paramref name="activeType"/> to the state.</summary>
    public void SetButtonsActive(ButtonType activeType, bool activeState)
    {
        foreach (var (type, obj) in buttonDictionary)
            if (type != activeType) obj?.SetActive(activeState);
    }

    public void SetButtonActive(ButtonType buttonType, bool activeState) => Get(buttonType)?.SetActive(activeState);

    // The hub opens with the two progress buttons as the wins say, not only after the next building reveal.
    protected override void OnEnable()
    {
        SetButtonActive(ButtonType.SongInfo, ProgressShows(ButtonType.SongInfo) == true);
        SetButtonActive(ButtonType.Activities, ProgressShows(ButtonType.Activities) == true);
    }

    /// <summary>Every button to the state, except the two that follow the wins.</summary>
    public void SetAllButtonsActive(bool activeState)
    {
        foreach (var (type, obj) in buttonDictionary) obj?.SetActive(ProgressShows(type) ?? activeState);
    }

    // Whether the wins show a progress button; null for the others.
    private static bool? ProgressShows(ButtonType type)
    {
        int wins = App.m_PlayerProfile?._GameTracker.GetStatValue(StatType.GamesWonTotal) ?? 0;
        return type switch
        {
            ButtonType.SongInfo => wins > 4,
            ButtonType.Activities => wins >= Config.Constants.ActivitiesUnlocked,
            _ => null,
        };
    }

    public void ToggleButton(ButtonType type)
    {
        if (Get(type) is { } obj) obj.SetActive(!obj.ActiveSelf);
    }

    public void SetOnlyButtonActive(ButtonType type)
    {
        foreach (var (t, obj) in buttonDictionary) obj?.SetActive(t == type);
    }

    public void InvokeNavigationOpenButton()
    {
        if (Get(ButtonType.OpenNavigationButton) is not { } obj)
        {
            PPLogger.Warning("NavigationOpenButton is not available in the dictionary");
            return;
        }
        if (!obj.ActiveSelf) obj.SetActive(true);
        if (obj.GetComponent<Button>() is { } button) button.Click();
        else PPLogger.Warning("NavigationOpenButton does not have a Button component");
    }

    private SceneObject? Get(ButtonType type) => buttonDictionary.GetValueOrDefault(type) is { IsDestroyed: false } obj ? obj : null;
}
