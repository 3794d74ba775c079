/*
 * Shows one category of game cards at a time and remembers the choice in a static field, so it
 * outlasts any one selector object. Tab buttons and outside callers go through SetupGameSelector,
 * which looks the category up in the map Setup fills, swaps the visible list and header, and
 * activates the selector last. Back undoes this by releasing the kitchen asset, restoring the time
 * scale and hiding the object without destroying it.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The full-screen list of games: one category at a time under a tab bar (casual, word, cozy and more games). The
/// category opened last is remembered across openings.
/// </summary>
/// <remarks>Main thread; on the selector's template.</remarks>
public partial class GameSelector : Component
{
    /// <summary>The category opened last; casual games until one is chosen.</summary>
    public static Enums.GameCategories _Category = Enums.GameCategories.CasualGames;

    public ScrollRect? _Scroll;
    public Text? _TitleText;
    public SceneObject? _EnglishWordDescription;
    public Button? _Back;
    public TabController? _Navigation;

    public GameElements kitchenGamesElements;
    public GameElements wordGamesElements;
    public GameElements cozyGamesElements;
    public GameElements moreGamesElements;

    public readonly Dictionary<Enums.GameCategories, GameElements> gameElements = new();

    protected override void Awake() => Setup();

    private void Setup()
    {
        // The casual entry doubles as the "already done" mark: Awake and SetupGameSelector both
        // call this, and a second pass would add the Back listener twice. The element structs are
        // copied into the map, so they must be filled before the first call.
        if (gameElements.ContainsKey(Enums.GameCategories.CasualGames)) return;
        _Back?.OnClick.AddListener(Back);
        gameElements[Enums.GameCategories.CasualGames] = kitchenGamesElements;
        gameElements[Enums.GameCategories.WordGames] = wordGamesElements;
        gameElements[Enums.GameCategories.CozyGames] = cozyGamesElements;
        gameElements[Enums.GameCategories.MoreGames] = moreGamesElements;
    }

    public void SetupGameSelector(int category) => SetupGameSelector((Enums.GameCategories)category);

    public void SetupGameSelector(Enums.GameCategories category)
    {
        Setup();
        if (category == Enums.GameCategories.PreviouslyOpened) category = _Category;
        // An unmapped category changes nothing: the visible list, the remembered category and the
        // active state stay as they were.
        if (!gameElements.TryGetValue(category, out GameElements chosen)) return;
        // Tab indexes start at 0 while the tab buttons pass categories from 1, so the third
        // button's 3 becomes index 2.
        _Navigation?.ChangeTab((int)category - 1);
        foreach (GameElements elements in gameElements.Values)
        {
            elements.content?.SetActive(false);
            elements.titleContent?.SetActive(false);
        }
        _EnglishWordDescription?.SetActive(false);
        _TitleText?.SetLocalizedText(chosen.title);
        chosen.content?.SetActive(true);
        chosen.titleContent?.SetActive(true);
        if (_Scroll is not null) _Scroll.Content = chosen.content?.GetComponent<RectTransform>();
        if (category == Enums.GameCategories.CasualGames)
        {
            if (ReferenceHolder.Instance?._KitchenCraft is { } kitchen) UIController.LoadAssetAsync(kitchen).Forget(this);
        }
        else if (category == Enums.GameCategories.WordGames && LocalizationManager.Instance.currentLanguage != Language.en)
        {
            _EnglishWordDescription?.SetActive(true);
        }
        // Stored after the lookup succeeded, so this is a mapped category and not the
        // PreviouslyOpened request.
        _Category = category;
        SceneObject.SetActive(true);
    }

    public void OpenPreviousCategory() => SetupGameSelector(_Category);

    private void Back()
    {
        Services.Analytics.Analytics.LogEventWithParams("game_selector_back", new Dictionary<string, object?> { ["type"] = _Category.ToString() });
        if (_Back is not null) _Back.Interactable = false;
        _Scroll?.StopMovement();
        if (ReferenceHolder.Instance?._KitchenCraft is { } kitchen)
        {
            // A failed release is only logged, so the time scale is still restored and the
            // selector still closes.
            try { UIController.ReleaseAsset(kitchen); }
            catch (Exception e) { PPLogger.Error(string.Format("Error releasing KitchenCraft asset: {0}", e)); }
        }
        Engine.Time.TimeScale = 1f;
        SceneObject.SetActive(false);
    }

    internal static void ResetForTests() => _Category = Enums.GameCategories.CasualGames;
}
