using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>The play bar's row of the kitchen's active powerups: one icon each, and at least wide enough for its frame.</summary>
/// <remarks>Main thread.</remarks>
public class KitchenPopupDisplay : Component
{
    public const float MinWidth = 215f;

    public RectTransform? barRect;

    /// <summary>Indexed by the kitchen powerup's value.</summary>
    public Image[] powerupIcons = [];

    public float iconWidth = 100f;

    protected override void OnEnable() => InitializePowerupDisplay();

    public void RefreshDisplay() => InitializePowerupDisplay();

    public void InitializePowerupDisplay()
    {
        var active = ActivePowerupsManager.GetActivePowerups(Enums.MainGames.VodadazOzada_Vire);
        if (active.Count == 0)
        {
            barRect?.SceneObject.SetActive(false);
            return;
        }
        barRect?.SceneObject.SetActive(true);
        int count = 0;
        foreach (PowerupDefinition definition in active)
        {
            int v = definition.PowerupTypeValue;
            if (v < 0 || v >= powerupIcons.Length) continue;
            ShowIcon(powerupIcons[v], definition).Forget(this);
            powerupIcons[v].SceneObject.SetActive(true);
            count++;
        }
        if (barRect is not null) barRect.SizeDelta = new Vector2(Math.Max(iconWidth * count, MinWidth), barRect.SizeDelta.Y);
    }

    private async Task ShowIcon(Image image, PowerupDefinition definition)
    {
        var icon = await definition.LoadIconAsync(this);
        if (icon is not null && !image.IsDestroyed) image.Sprite = icon.Key;
    }
}

/// <summary>The sign that powerups can be picked before the day: there only from day 3.</summary>
public class KitchenLockSign : Component
{
    protected override void Awake()
    {
        if (LevelController.Day < 3) SceneObject.SetActive(false);
    }
}
