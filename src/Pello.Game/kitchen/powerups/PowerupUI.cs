using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The pre-day powerup choice: one entry per powerup of the game with its owned count, locked until its level, and a
/// start that consumes and activates every chosen powerup before the start events run. Tapping a used-up powerup
/// opens the offer of one more; a refresh keeps the choice.
/// </summary>
/// <remarks>Main thread; one per pre-day panel.</remarks>
public class PowerupUI : Component
{
    public Enums.MainGames mainGame = Enums.MainGames.VodadazOzada_Vire;
    public Text? titleText;
    public SceneObject? contentPanel;

    /// <summary>Makes one entry under the content panel.</summary>
    public Func<SceneObject, SceneObject>? powerupItemTemplate;

    public PowerupRVOffer? rvOffer;
    public Button? startBtn;

    /// <summary>What starting runs after the powerups are activated (the kitchen: play starts, the panel closes).</summary>
    public List<Action> startGameEvents = new();

    public readonly Dictionary<int, PowerupItemUI> selectedPowerups = new();

    protected override void Start()
    {
        if (titleText is not null)
            titleText.SetLocalizedText(mainGame == Enums.MainGames.VodadazOzada_Vire ? "generic_day" : "generic_level",
                GameLevelController.GetLevel(mainGame).ToString(CultureInfo.CurrentCulture));
        if (startBtn is not null)
        {
            startBtn.OnClick.RemoveAllListeners();
            startBtn.OnClick.AddListener(StartGame);
        }
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (contentPanel is not null)
        {
            foreach (SceneObject child in contentPanel.Children.ToList())
            {
                // Gone from the layout at once; destroyed at the end of the frame.
                child.SetActive(false);
                child.Destroy();
            }
        }
        int level = GameLevelController.GetLevel(mainGame);
        var loc = LocalizationManager.Instance;
        foreach (PowerupDefinition definition in PowerupUtility.GetDefinitionsForGame(mainGame))
        {
            int value = definition.PowerupTypeValue;
            int quantity = PowerupUtility.GetPlayerPowerupQuantity(mainGame, value);
            bool unlocked = level >= definition.unlockLevel;
            bool unlockedToday = level == definition.unlockLevel && quantity > 0;
            if (contentPanel is null || powerupItemTemplate is null) continue;
            SceneObject made = powerupItemTemplate(contentPanel);
            made.Name = "Powerup_" + definition.ItemName;
            var entry = made.GetComponent<PowerupItemUI>();
            var button = made.GetComponent<Button>() ?? made.GetComponentInChildren<Button>();
            if (entry is null || button is null) Pello.Platform.Logging.Log.Warning("[PowerupUI] The entry template has no entry or no button.");
            entry?.Setup(definition, quantity, unlocked, unlockedToday).Forget(entry);
            if (!unlocked)
            {
                button?.OnClick.AddListener(() => ReferenceHolder.Instance?.OpenGenericPopupLocalized(
                    loc.GetLocalizedValue("generic_locked"),
                    loc.GetLocalizedValue("powerup_locked_desc", [loc.GetLocalizedValue(definition.LocalizationNameKey), definition.unlockLevel.ToString(CultureInfo.CurrentCulture)]),
                    "generic_okay", definition.LocalizationNameKey + "_locked", null, false));
            }
            else if (entry is not null)
            {
                button?.OnClick.AddListener(() => OnPowerupClicked(definition, entry));
                if (selectedPowerups.ContainsKey(value))
                {
                    entry.state = true;
                    entry.SetState(quantity);
                    selectedPowerups[value] = entry;
                }
            }
            made.SetActive(true);
        }
    }

    public void OnPowerupClicked(PowerupDefinition definition, PowerupItemUI entry)
    {
        int value = definition.PowerupTypeValue;
        if (PowerupUtility.CanUsePowerup(mainGame, value))
        {
            entry.ChangeState(PowerupUtility.GetPlayerPowerupQuantity(mainGame, value));
            if (!selectedPowerups.Remove(value)) selectedPowerups[value] = entry;
            return;
        }
        rvOffer?.Setup(definition, RefreshUI);
    }

    public void StartGame()
    {
        int level = GameLevelController.GetLevel(mainGame);
        foreach (int value in selectedPowerups.Keys.ToList())
        {
            ActivePowerupsManager.ActivatePowerup(mainGame, value, consumeItem: true);
            // Logged whether or not the activation went through.
            Services.Analytics.Analytics.LogEventWithParams("equip_powerup", Event(mainGame, value, level));
        }
        selectedPowerups.Clear();
        foreach (Action run in startGameEvents.ToList()) run();
    }

    /// <summary>The game, powerup and level every powerup event carries.</summary>
    internal static Dictionary<string, object?> Event(Enums.MainGames game, int value, int level) => new()
    {
        ["game"] = game.ToString(),
        ["powerup"] = PowerupUtility.GetPowerupEnumString(game, value),
        ["level"] = level,
    };
}

/// <summary>One powerup of the choice: its icon and count, a plus when none are owned, a mark when chosen, a lock until
/// its level, and a glow with a pulse on the day it unlocks.</summary>
/// <remarks>Main thread.</remarks>
public class PowerupItemUI : Component
{
    public Image? iconImage;
    public Text? quantityText;

    /// <summary>What hides with the count (its pill); the count's own text when not set.</summary>
    public SceneObject? quantityObj;

    /// <summary>The powerup's name, when the entry shows it.</summary>
    public Text? nameText;
    public Text? lockedText;
    public SceneObject? activeIcon;
    public SceneObject? plusIcon;
    public SceneObject? lockedObj;
    public SceneObject? showOffEffect;

    /// <summary>Selected.</summary>
    public bool state;

    private SceneObject? Count => quantityObj ?? quantityText?.SceneObject;

    public async Task Setup(PowerupDefinition definition, int quantity, bool unlocked, bool unlockedToday)
    {
        nameText?.SetLocalizedText(definition.LocalizationNameKey);
        if (!unlocked)
        {
            lockedObj?.SetActive(true);
            lockedText?.SetLocalizedText("generic_level", definition.unlockLevel.ToString(CultureInfo.CurrentCulture));
            Count?.SetActive(false);
            activeIcon?.SetActive(false);
            plusIcon?.SetActive(false);
            return;
        }
        lockedObj?.SetActive(false);
        showOffEffect?.SetActive(unlockedToday);
        if (unlockedToday)
            Transform.TweenScale(1.05f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        UpdateQuantity(quantity);
        if (iconImage is null) return;
        var icon = await definition.LoadIconAsync(this);
        if (icon is not null && !IsDestroyed) iconImage.Sprite = icon.Key;
    }

    public void UpdateQuantity(int quantity)
    {
        if (quantityText is not null) quantityText.Value = quantity.ToString("N0", CultureInfo.CurrentCulture);
        SetState(quantity);
    }

    public void SetState(int quantity)
    {
        activeIcon?.SetActive(state);
        bool plus = quantity == 0 && !state;
        plusIcon?.SetActive(plus);
        Count?.SetActive(!state && !plus);
    }

    public void ChangeState(int quantity)
    {
        state = !state;
        SetState(quantity);
    }

    public void SetSelectedState(bool selected, int quantity)
    {
        state = selected;
        SetState(quantity);
    }
}
