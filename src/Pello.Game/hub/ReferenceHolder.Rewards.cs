using Pello.Platform.Core;

namespace Pello;

// The gift box reveal: the one opener every prize goes through.
public partial class ReferenceHolder
{
    public const float RevealFade = 1f;

    /// <summary>The gift box reveal's template, queued.</summary>
    public AssetReference _ItemGiftbox = new(GotItemGiftboxTemplate.Key);

    /// <summary>
    /// Queues the gift box reveal, which grants the prize and then runs onComplete. The screen always dims to 1
    /// (fadeAmount is not used). When the reveal cannot be made the prize is granted here and onComplete still runs,
    /// so no prize is lost and no caller waits for good.
    /// </summary>
    public void OpenGiftbox(Enums.Giftboxes type, Structs.Prize prize, float fadeAmount, Action? onComplete, string? title)
    {
        OpenPopupByTemplate(_ItemGiftbox, true, RevealFade, DefaultScaler, popup =>
        {
            if (popup?.GetComponent<GotItemGiftbox>() is not { } box)
            {
                PPLogger.Warning("[ReferenceHolder] The gift box could not be shown; its prize is granted directly.");
                GiftboxGrant.Grant(prize);
                onComplete?.Invoke();
                App.inst?.SaveAllData(locallyOnly: true);
                return;
            }
            UIController.UITemplateActivator(popup.GetComponent<UIActivator>(), Enums.GameState.GiftboxAnimation);
            box.Open(type, prize, onComplete, title);
        }, false);
    }

    /// <summary>The daily gift popup's template.</summary>
    public AssetReference _DailyGiftAnimation = new(DailyGiftTemplate.Key);

    /// <summary>The level-complete screen's template.</summary>
    public AssetReference _LevelCompletePopup = new(LevelCompleteTemplate.Key);

    /// <summary>The level-complete screen while it exists.</summary>
    public SceneObject? _LevelCompletePopupObj;

    /// <summary>
    /// A game's way to its result screen: made over the whole screen the game's parent is drawn on (its root canvas,
    /// top bar included), put in front and shown for the finished level. A screen that cannot be made leaves to the
    /// game selector rather than strand the player.
    /// </summary>
    public async Task OpenLevelComplete(SceneObject parent, int level, Enums.MainGames game)
    {
        SceneObject holder = FullScreenHolder(parent);
        SceneObject? screen = AssetManager.Instance is { } assets
            ? (await assets.InstantiateUIAsync(_LevelCompletePopup, System.Numerics.Vector2.Zero, holder, false)).Instance
            : null;
        if (screen?.GetComponent<WordConnect.LevelCompletePopup>() is not { } popup)
        {
            PPLogger.Error("[ReferenceHolder] The level-complete screen could not be made.");
            WordConnect.LevelCompletePopup.LeaveToGameSelector();
            return;
        }
        _LevelCompletePopupObj = screen;
        screen.SetAsLastSibling();
        // The screen brings its own balances and Back: the game's top bar would show through its dim under them.
        if (Engine.FindObjectByType<WordGameController>()?.TopBar is { } bar) HideWhileActive.Attach(holder, screen, bar);
        popup.OnShowingData([level, (int)game]);
    }

    // The screen is laid out for the whole canvas: under a game's board it would shrink to the board at a narrow window.
    internal static SceneObject FullScreenHolder(SceneObject parent) =>
        parent.GetComponentInParent<Pello.Platform.UI.Canvas>(includeInactive: true)?.RootCanvas.SceneObject ?? parent;
}
