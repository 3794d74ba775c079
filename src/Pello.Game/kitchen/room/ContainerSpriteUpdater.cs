using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// A station's picture for its upgrade level, its locked look until the kitchen day reaches its unlock day, and its
/// small upgrade button (from day 3, while a level remains) that opens the shop on the station's row.
/// </summary>
/// <remarks>Main thread.</remarks>
public class ContainerSpriteUpdater : Component
{
    public UpgradeData? upgradeData;
    public UpgradeManager? shop;
    public Button? upgradeButton;
    public SceneObject? lockObject;
    public Text? unlockText;
    public SceneObject? lockedSprite;
    public bool setNativeSize = true;
    public bool hideIfLockedInGame = true;

    private Image? image;
    private bool clickAttached;

    public bool IsLocked => upgradeData is not null && LevelController.Day < upgradeData.unlockDay;

    private UpgradeManager? Shop => shop is { IsDestroyed: false } ? shop : UpgradeManager.Instance;

    private int Level => upgradeData is null ? 0 : CookingController.GetContainerUpgrade(upgradeData.type);

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (image is null)
        {
            PPLogger.Error($"[ContainerSpriteUpdater] {SceneObject.Name} has no image component.");
            return;
        }
        if (upgradeData is null) return;
        if (IsLocked)
        {
            if (lockedSprite is not null) lockedSprite.SetActive(true);
            else if (upgradeData.upgradeSprites.Count > 0) image.Sprite = upgradeData.upgradeSprites[0];
            image.Material = UiMaterial.Desaturate();
            lockObject?.SetActive(true);
            unlockText?.SetLocalizedText("kitchencraft_unlock_at_day", upgradeData.unlockDay.ToString(CultureInfo.CurrentCulture));
        }
        else
        {
            lockObject?.SetActive(false);
            ShowLevel();
        }
        if (setNativeSize) image.SetNativeSize();
        UpdateUpgradeButtonStatus();
    }

    protected override void OnEnable()
    {
        if (Shop is { } manager) manager.Shop.OnItemUpgraded += UpdateSpriteBasedOnUpgrade;
        CookingGameStateController.OnInGame += HideUpgradeButton;
    }

    protected override void OnDisable()
    {
        if (Shop is { } manager) manager.Shop.OnItemUpgraded -= UpdateSpriteBasedOnUpgrade;
        CookingGameStateController.OnInGame -= HideUpgradeButton;
    }

    public void SetUpgradeData(UpgradeData data) => upgradeData = data;

    // A level without a picture logs and keeps the look the station has.
    private void ShowLevel()
    {
        if (image is null || upgradeData is null) return;
        int level = Level;
        if (level < 0 || level >= upgradeData.upgradeSprites.Count)
        {
            PPLogger.Error("Upgrade level is out of range for available sprites in the array.");
            return;
        }
        image.Sprite = upgradeData.upgradeSprites[level];
        image.Material = null;
    }

    public void UpdateUpgradeButtonStatus()
    {
        if (upgradeButton is null || upgradeData is null) return;
        bool remains = Level + 1 < upgradeData.upgradeSprites.Count;
        upgradeButton.SceneObject.SetActive(remains && !IsLocked && LevelController.Day > 2);
        if (clickAttached) return;
        clickAttached = true;
        upgradeButton.OnClick.AddListener(AttemptUpgrade);
    }

    /// <summary>Opens the shop on this station's tab and, a moment later, scrolls to its row.</summary>
    public void AttemptUpgrade()
    {
        if (upgradeData is null || Shop is not { } manager) return;
        manager.OpenCategoryForContainerType(upgradeData.type);
        manager.ShowShop();
        manager.ScrollToContainerTypeSoon(upgradeData.type);
    }

    public void UpdateSpriteBasedOnUpgrade(ContainerType type)
    {
        if (upgradeData is null || image is null) return;
        if (type == upgradeData.type) ShowLevel();
        if (IsLocked) image.Material = UiMaterial.Desaturate();
        if (setNativeSize) image.SetNativeSize();
        UpdateUpgradeButtonStatus();
    }

    /// <summary>Play starts: the button goes, and a locked station with it (or only its lock, if it stays).</summary>
    public void HideUpgradeButton()
    {
        upgradeButton?.SceneObject.SetActive(false);
        if (!IsLocked) return;
        if (hideIfLockedInGame) SceneObject.SetActive(false);
        else lockObject?.SetActive(false);
    }
}
