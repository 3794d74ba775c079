using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The reveal of several new items at once: layout n - 1 holds n slots, each the item's name and icon. It closes
/// by itself 3 s after it shows, and neither holds the activity popups back nor logs.
/// </summary>
/// <remarks>Main thread; a popup made from its template by the registry's <c>ShowMultiItem</c>.</remarks>
public class GotMultiItem : AnimationParent
{
    public const float ShowSeconds = 3f;

    public CanvasGroup? _WholeFade;

    /// <summary>Layout n - 1 holds n slots; a slot is a name and an icon.</summary>
    public (SceneObject Layout, (Text Name, Image Icon)[] Slots)[] layouts = [];

    private readonly List<AtlasItem> _heldAtlases = new();

    /// <summary>Shows the layout for the item count and fills its slots; more items than layouts fill the largest.</summary>
    public void SetDetails(Item[] items) => SetDetailsAsync(items).Forget(this);

    private async Task SetDetailsAsync(Item[] items)
    {
        foreach (var layout in layouts) layout.Layout.SetActive(false);
        if (items.Length == 0 || layouts.Length == 0) return;
        var (shown, slots) = layouts[Math.Min(items.Length, layouts.Length) - 1];
        shown.SetActive(true);
        for (int i = 0; i < slots.Length && i < items.Length; i++)
        {
            Item item = items[i];
            slots[i].Name.Value = LocalizationManager.Instance.GetLocalizedValue(item.LocalizationNameKey);
            slots[i].Icon.Sprite = item.Icon?.Key;
            if (item.Icon is null && item is AtlasItem atlas && atlas.atlasAddress.Length > 0)
            {
                _heldAtlases.Add(atlas);
                try
                {
                    if (await atlas.LoadIconAsync(this) is { } sprite && !IsDestroyed) slots[i].Icon.Sprite = sprite.Key;
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Tween.DelayedCall(ShowSeconds, Close, ignoreTimeScale: true).SetLink(this);
    }

    public override void Open()
    {
        if (_WholeFade is not null) _WholeFade.Alpha = 1f;
        _ObjToDeactivate?.SetActive(true);
    }

    public override void Close() => RevealFadeOut.Out(this, _WholeFade, _ObjToDeactivate);

    protected override void OnDestroy()
    {
        foreach (AtlasItem atlas in _heldAtlases) AtlasManager.Instance.ReleaseAtlas(atlas.atlasAddress, this);
        _heldAtlases.Clear();
    }
}
