using System.Collections;
using Pello.Platform.Core;

namespace Pello;

// The game selector's openers, the word games' templates and the screens the navigation verbs close.
public partial class ReferenceHolder
{
    /// <summary>The slot that makes the game selector.</summary>
    public TemplateSlot? _GameSelector;

    /// <summary>The open game selector instance, or null.</summary>
    public SceneObject? gameSelector;

    /// <summary>The open kitchen game panel, or null.</summary>
    public SceneObject? _KitchenCraftObj;

    public SongSelectAnimation? _SongSelectAnimation;

    public AssetReference? _KitchenCraft;
    public AssetReference? _WordPuzzles;
    public AssetReference? _WordSearch;
    public AssetReference? _DailyPhrase;

    /// <summary>The word games' guides, by the main game's value (filled where the hub's navigation is built).</summary>
    public AssetReference?[] _WordGuidesRef = [];

    /// <summary>One guide per mini-game, by the mini-game's value.</summary>
    public AssetReference?[] _MinigameGuides = [];

    /// <summary>
    /// Opens the game selector on a category. The set-up runs only when the slot makes a new instance, while the
    /// screen is still covered; a selector already open is left as it is and <paramref name="onComplete"/> is not called.
    /// </summary>
    public async Task OpenGameSelector(Enums.GameCategories category, bool showFade, Action? onComplete)
    {
        if (_GameSelector is null)
        {
            PPLogger.Error("[ReferenceHolder] No game selector slot.");
            return;
        }
        await _GameSelector.CreateInstanceStatePreFadeCallback(Enums.GameState.GameSelector, instance =>
        {
            _Map?.SetActive(false);
            Status(false);
            instance.GetComponent<GameSelector>()?.SetupGameSelector(category);
            gameSelector = instance;
            onComplete?.Invoke();
        }, showFade);
    }

    /// <summary>Opens the selector, then scrolls smoothly to a game's entry (index -1: the game's own value).</summary>
    public IEnumerator OpenGameSelector(Enums.GameCategories category, Enums.MainGames? game, int index, Action? callback, bool showFade)
    {
        Task opening = OpenGameSelector(category, showFade, null);
        while (!opening.IsCompleted) yield return null;
        if (game is { } scrollTo && gameSelector?.GetComponentInChildren<ScrollToItem>(true) is { } scroll)
        {
            scroll.ScrollTo(index == -1 ? (int)scrollTo : index, callback, smooth: true);
        }
        yield return new WaitForEndOfFrame();
    }

    /// <summary>Destroys the open selector; its slot gives the template back.</summary>
    public void CloseGameSelector()
    {
        if (gameSelector is { IsDestroyed: false } open) open.Destroy();
        gameSelector = null;
    }

    public void DestroyKitchenCraft()
    {
        if (_KitchenCraftObj is { IsDestroyed: false } kitchen) kitchen.Destroy();
        _KitchenCraftObj = null;
    }
}
