using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// The openers of the reveals that only show what their caller granted: an item, several items, a song or an album,
// and new world themes. Each is queued with the screen dimmed to 1.
public partial class ReferenceHolder
{
    public AssetReference _GotItemAnimation = new(RevealTemplates.ItemKey);
    public AssetReference _GotMultiItemAnimation = new(RevealTemplates.MultiItemKey);
    public AssetReference _GotSongAnimation = new(RevealTemplates.SongKey);
    public AssetReference _ThemeItemAnimation = new(RevealTemplates.ThemeKey);

    /// <summary>
    /// Selects and plays the song; a song the player does not own yet is added (not yet heard) and revealed, an owned
    /// one only with <paramref name="forceShow"/>. onShown gets the reveal, or null when it could not be made.
    /// </summary>
    public void ShowNewSong(Song song, bool forceShow, Action<SceneObject?>? onShown = null)
    {
        CloseAllAnimations();
        HapticController.Instance?.HeavyImpact();
        Select(song);
        bool isNew = !song.ItemIsOwned();
        if (isNew)
        {
            CloseGameSelector();
            _IAPShop?.SetActive(false);
            App.m_PlayerProfile?._SongsOwned.TryAdd(song.Id, 0);
        }
        if (isNew || forceShow) QueueReveal(_GotSongAnimation, popup =>
        {
            popup?.GetComponent<GotSongAnimation>()?.Open(song);
            onShown?.Invoke(popup);
        });
        StudioManager.Instance?.SongUnlocked(song);
        MapController.RaiseCheckButtonStatus();
    }

    /// <summary>Reveals an album and plays its first song; the caller has added its songs and tells the studio.</summary>
    public void ShowNewSong(SongSet album)
    {
        CloseAllAnimations();
        HapticController.Instance?.HeavyImpact();
        QueueReveal(_GotSongAnimation, popup => popup?.GetComponent<GotSongAnimation>()?.Open(album));
        if (SongsManager.GetFirstSongInSet(album._Set) is { } first) Select(first);
    }

    /// <summary>The forced song reveal as a routine that ends a frame later.</summary>
    public IEnumerator ShowSong(Song song, Action<SceneObject?>? onShown = null)
    {
        ShowNewSong(song, true, onShown);
        yield return new WaitForEndOfFrame();
    }

    /// <summary>Reveals a catalogue item with its own texts; the given icon wins over the item's.</summary>
    public void ShowNewItem(Item item, string? icon = null) =>
        ShowItem(TextOf(item.LocalizationNameKey), TextOf(item.LocalizationDescriptionKey), icon ?? item.Icon?.Key);

    public void ShowNewItem(string titleKey, string descriptionKey, string? sprite) => ShowItem(TextOf(titleKey), TextOf(descriptionKey), sprite);

    /// <summary>Reveals a decoration variation; its name and the description are shown as they are.</summary>
    public void ShowNewItem(DecorationItem.VariationInfo variation, string description) =>
        ShowItem(variation.variationName, description, variation.variationIcon?.Key);

    public void ShowMultiItem(Item[] items) => QueueReveal(_GotMultiItemAnimation, popup =>
    {
        if (popup?.GetComponent<GotMultiItem>() is not { } screen) return;
        screen.SetDetails(items);
        screen.Open();
    });

    /// <summary>Reveals new world themes; its button takes the player to the first one.</summary>
    public void ShowNewTheme(List<Enums.WorldScene> scenes)
    {
        QueueReveal(_ThemeItemAnimation, popup =>
        {
            if (popup?.GetComponent<GotThemeAnimation>() is not { } screen) return;
            screen.SetDetails(scenes, -1f);
            if (scenes.Count > 0 && popup.GetComponentInChildren<Button>(includeInactive: true) is { } button)
                button.OnClick.AddListener(() =>
                {
                    ActivityProgressManager.PauseQueue();
                    UIController.GotoDecorationScene(scenes[0], () =>
                    {
                        if (!popup.IsDestroyed) popup.Destroy();
                        MapController.Instance?.CheckSceneTitle();
                    }, true);
                });
            screen.Open();
        });
        foreach (Enums.WorldScene scene in scenes)
            Services.Analytics.Analytics.LogEventWithParams("decoration_scene_unlocked",
                new Dictionary<string, object?> { ["scene"] = scene.ToString().ToLowerInvariant() });
    }

    private void ShowItem(string name, string description, string? icon) => QueueReveal(_GotItemAnimation, popup =>
    {
        if (popup?.GetComponent<GotItemAnimation>() is not { } screen) return;
        screen.SetDetails(name, description, icon, -1f);
        screen.Open();
    });

    // An item without a key gets the screen's default text rather than "Not Found".
    private static string TextOf(string? key) => string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance.GetLocalizedValue(key);

    private void QueueReveal(AssetReference template, Action<SceneObject?> onCreated) =>
        OpenPopupByTemplate(template, true, RevealFade, DefaultScaler, onCreated, false);

    private void CloseAllAnimations()
    {
        foreach (AnimationParent panel in _AllAnimtions)
            if (panel is { IsDestroyed: false } && panel.SceneObject.ActiveSelf) panel.Close();
    }

    private void Select(Song song)
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (profile._SelectedSong != song.Id) ClearCache();
        profile._SelectedSong = song.Id;
        GetMusicClip(false);
    }
}
