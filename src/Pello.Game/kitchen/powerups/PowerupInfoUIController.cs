/*
 * Pairs the game's powerup definitions with a fixed list of views by index, so the order of
 * powerupInfoUIs decides which view shows which powerup. Start does the first fill; a later
 * enabling or RefreshUI fills them again. DisplayPowerups reads the player's level once and sets
 * texts and lock marks at once, while the icons arrive later through each view's own asynchronous
 * load. The headline component works apart from the panel and picks its text by the kitchen level.
 */
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The information panel: the game's powerups with their descriptions, or the level they unlock at.</summary>
/// <remarks>Main thread.</remarks>
public class PowerupInfoUIController : Component
{
    public Enums.MainGames mainGame = Enums.MainGames.VodadazOzada_Vire;
    public List<PowerupInfoUI> powerupInfoUIs = new();

    /// <summary>
    /// Keeps OnEnable from filling the views until Start has run.
    /// </summary>
    private bool started;

    protected override void Start()
    {
        started = true;
        DisplayPowerups();
    }

    protected override void OnEnable()
    {
        Services.Analytics.Analytics.LogEventWithParams("powerup_info", new Dictionary<string, object?> { ["game"] = mainGame.ToString() });
        // Shown again after the first time: the levels may have moved on.
        if (started) DisplayPowerups();
    }

    public void RefreshUI() => DisplayPowerups();

    public void DisplayPowerups()
    {
        // Hiding all views first leaves the surplus ones hidden: with 3 definitions and 5 views,
        // the last two are not shown again.
        foreach (PowerupInfoUI view in powerupInfoUIs) view.SceneObject.SetActive(false);
        var definitions = PowerupUtility.GetDefinitionsForGame(mainGame);
        int level = GameLevelController.GetLevel(mainGame);
        var loc = LocalizationManager.Instance;
        for (int i = 0; i < Math.Min(definitions.Count, powerupInfoUIs.Count); i++)
        {
            PowerupDefinition definition = definitions[i];
            PowerupInfoUI view = powerupInfoUIs[i];
            // The unlock level itself counts as unlocked: with unlockLevel 5, level 4 is locked
            // and level 5 is not.
            bool locked = level < definition.unlockLevel;
            if (view._Title is not null) view._Title.Value = loc.GetLocalizedValue(definition.LocalizationNameKey);
            if (view._Description is not null)
                view._Description.Value = loc.GetLocalizedValue(locked ? "generic_unlocked_on" : definition.LocalizationDescriptionKey);
            if (view._Icon is not null) view.ShowIcon(definition).Forget(view);
            view._LockedObj?.SetActive(locked);
            if (locked)
            {
                if (view._LockText is not null) view._LockText.Value = loc.GetLocalizedValue("generic_level", definition.unlockLevel.ToString(CultureInfo.CurrentCulture));
                // Overwrites the name written above, so it has to come after it.
                if (view._Title is not null) view._Title.Value = loc.GetLocalizedValue("generic_locked");
            }
            view.SceneObject.SetActive(true);
        }
        if (definitions.Count > powerupInfoUIs.Count)
            Pello.Platform.Logging.Log.Warning($"Not enough PowerupInfoUI elements. Have {powerupInfoUIs.Count}, need {definitions.Count}.");
    }

    public void Close() => SceneObject.SetActive(false);
}

/// <summary>One powerup of the information panel.</summary>
public class PowerupInfoUI : Component
{
    public Text? _Title;
    public Text? _Description;
    public Text? _LockText;
    public SceneObject? _LockedObj;
    public Image? _Icon;

    internal async Task ShowIcon(PowerupDefinition definition)
    {
        var icon = await definition.LoadIconAsync(this);
        // The view may be destroyed while the icon loads, hence the check after the await; a null
        // icon leaves the sprite unchanged.
        if (icon is not null && !IsDestroyed && _Icon is not null) _Icon.Sprite = icon.Key;
    }
}

/// <summary>The choice panel's headline: a first word on powerups in the early days, the usual one later.</summary>
public class PowerupDescription : Component
{
    protected override void OnEnable()
    {
        // Chosen anew at each enabling: level 4 still gets the early text, level 5 the usual one.
        if (SceneObject.GetComponent<Text>() is { } text)
            text.SetLocalizedText(GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire) < 5 ? "powerup_desc_less_5" : "powerup_main_description");
    }
}
