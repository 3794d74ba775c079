/*
 * Shows one cozy moment's card in the state the player's profile gives it and carries out its
 * unlocking. Refresh is the centre: it asks CozyMomentUnlock for the state, then switches the
 * card's parts to match. Unlock leads either to a gold note purchase or to a rewarded ad, and
 * success on both paths ends in Refresh.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// One cozy moment's card: locked (with its unlock button), playable, done for today (sorted last), or coming soon
/// for a moment this build cannot play. Refreshes when enabled and after an unlock.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CozyMomentUI : Component
{
    public CozyMoment? momentType;
    public SceneObject? lockedButton;
    public SceneObject? playButton;
    public SceneObject? notAvailable;
    public SceneObject? lockedUI;
    public SceneObject? comingSoon;
    public Text? lockedText;
    public Text? doneText;
    /// <summary>
    /// Localization key for doneText; when empty, that text is left as it is.
    /// </summary>
    public string descKey = string.Empty;

    public CozyCardState State { get; private set; }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Reads only the saved flag, not State; a moment missing from the profile counts as locked.
    /// </summary>
    public bool IsUnlocked() => momentType is not null && App.m_PlayerProfile is { } p
        && p._CozyMoments.TryGetValue(momentType.scene, out bool unlocked) && unlocked;

    public void Refresh()
    {
        // Without a moment or a profile the card keeps its previous state and visible parts.
        if (momentType is null || App.m_PlayerProfile is not { } profile) return;
        State = CozyMomentUnlock.StateOf(profile, momentType.scene);
        comingSoon?.SetActive(State == CozyCardState.ComingSoon);
        lockedButton?.SetActive(State == CozyCardState.Locked);
        lockedUI?.SetActive(State == CozyCardState.Locked);
        playButton?.SetActive(State == CozyCardState.Playable);
        notAvailable?.SetActive(State == CozyCardState.PlayedToday);
        // Moves the card to the end of its row. If several are done, the one refreshed last ends
        // up last.
        if (State == CozyCardState.PlayedToday) SceneObject.SetAsLastSibling();
        if (doneText is not null && descKey.Length > 0) doneText.Value = LocalizationManager.Instance.GetLocalizedValue(descKey);
        if (State != CozyCardState.Locked) return;
        if (lockedText is not null && CozyMomentUnlock.LockedText(momentType) is { } text) lockedText.Value = text;
        if (lockedButton?.GetComponent<Button>() is { } button)
        {
            // Refresh can run many times while locked; without clearing first, listeners would
            // pile up and one tap would call Unlock repeatedly.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Unlock);
        }
    }

    /// <summary>The unlock button: gold notes, or a rewarded ad; other unlock types do nothing.</summary>
    public void Unlock()
    {
        if (momentType is null) return;
        if (momentType.unlockType == Enums.ItemPurchaseType.BuyGoldNote) BuyMoment();
        else if (momentType.unlockType == Enums.ItemPurchaseType.RV && lockedButton is { } holder)
        {
            // Reuses the component from an earlier tap, so repeated tries do not stack copies on
            // the button.
            var ad = holder.GetComponent<AdRewardButton>() ?? holder.AddComponent<AdRewardButton>();
            ad.HandleRewardAd("REWARDED_MOMENT_" + momentType.scene, _ => UnlockedByAd(), null);
        }
    }

    public void BuyMoment()
    {
        if (momentType is null) return;
        var (bought, shortfall) = CozyMomentUnlock.Buy(momentType);
        // Three outcomes: bought redraws the card, a shortfall opens the gold notes menu, and
        // neither leaves everything unchanged.
        if (bought) Refresh();
        else if (shortfall is not null) ReferenceHolder.Instance?.OpenNeedGoldNotesMenu(momentType, shortfall);
    }

    /// <summary>Bound to the play button: the start of a cozy game.</summary>
    public void LogPlay()
    {
        if (momentType is null) return;
        Analytics.LogEventWithParams("start_game", new Dictionary<string, object?> { ["game"] = CozyMomentTable.For(momentType.scene).EndGameName });
    }

    private void UnlockedByAd()
    {
        // Checked again because this runs as the ad's reward callback, not directly from the tap.
        if (momentType is null || App.m_PlayerProfile is not { } profile) return;
        Analytics.LogEventWithParams("unlock_moment", new Dictionary<string, object?>
        {
            ["title"] = CozyMomentTable.For(momentType.scene).EndGameName,
            ["type"] = "rv",
        });
        // Must come before Refresh, which works the state out from this profile.
        profile._CozyMoments[momentType.scene] = true;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
        Refresh();
    }
}
