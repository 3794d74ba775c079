using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>The shop panel's show and hide: the discount is read when it shows; stars rise over each station upgraded meanwhile when it goes.</summary>
/// <remarks>Main thread.</remarks>
public class ShowUpgrades : Component
{
    public UpgradeManager? shop;

    /// <summary>Makes the stars effect.</summary>
    public Func<SceneObject>? _Stars;

    protected override void OnEnable() => shop?.CheckDiscount();

    protected override void OnDisable()
    {
        if (shop is null) return;
        foreach (var settings in shop.Shop.updatedSettings)
        {
            if (settings.target is not { IsDestroyed: false, SceneObject.ActiveInHierarchy: true } target || _Stars is null) continue;
            SceneObject stars = _Stars();
            stars.SetParent(target.SceneObject, false);
            if (stars.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = Vector2.Zero;
            stars.SetActive(true);
        }
        shop.Shop.updatedSettings.Clear();
    }

    public void Close() => SceneObject.SetActive(false);
}
