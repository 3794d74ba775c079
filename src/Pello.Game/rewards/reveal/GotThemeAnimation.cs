using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The reveal of newly unlocked world themes: one window tile per theme the catalogue knows, in list order. It holds
/// the activity popups back until it goes; the registry wires its button to visit the first theme.
/// </summary>
/// <remarks>Main thread; a popup made from its template by the registry's <c>ShowNewTheme</c>.</remarks>
public class GotThemeAnimation : AnimationParent
{
    public const float TileSpacing = 440f;

    public CanvasGroup? _WholeFade;
    public SceneObject? _itemContainer;

    /// <summary>Makes one tile under the container: its first text is the name, its first child's image the window.</summary>
    public Func<SceneObject, SceneObject>? _itemTemplate;

    public List<SceneObject> _spawnedItems = new();

    /// <summary>Lays a tile for every theme the catalogue finds; others are skipped. The show time is not used.</summary>
    public void SetDetails(IReadOnlyList<Enums.WorldScene> scenes, float showTime)
    {
        if (_itemContainer is null || _itemTemplate is null) return;
        foreach (Enums.WorldScene scene in scenes)
        {
            if (DecorationSceneManager.Instance?.FindDecorationScene(scene) is not { } record) continue;
            SceneObject tile = _itemTemplate(_itemContainer);
            _spawnedItems.Add(tile);
            if (tile.GetComponentInChildren<Text>(includeInactive: true) is { } name)
                name.Value = LocalizationManager.Instance.GetLocalizedValue(record.localizedNameKey);
            if (tile.Children.FirstOrDefault()?.GetComponent<Image>() is { } window) window.Sprite = record.windowIcon?.Key;
            tile.SetActive(true);
            Analytics.LogEventWithParams("got_item", new Dictionary<string, object?>
            {
                ["itemName"] = record.localizedNameKey, ["scene"] = scene.ToString(),
            });
        }
        for (int i = 0; i < _spawnedItems.Count; i++)
            if (_spawnedItems[i].GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(GiftboxLook.TileX(i, _spawnedItems.Count) / 200f * TileSpacing, 0f);
    }

    public override void Open()
    {
        if (_WholeFade is not null) _WholeFade.Alpha = 1f;
        _ObjToDeactivate?.SetActive(true);
        ActivityProgressManager.PauseQueue();
    }

    protected override void OnDestroy() => ActivityProgressManager.ResumeQueue();
}
