using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The word scene's host: wires the top bar (settings, dictionary, back, the clover balance), creates the chosen word game inside the
/// scene and switches the fade on once it is set up. The game instance goes with the scene.
/// </summary>
/// <remarks>Main thread; lives as long as the word scene.</remarks>
public class WordGameController : Component
{
    public RectTransform? wordContainer;
    public AssetReference? wordSettings;
    public AssetReference? dictionaryTemplate;
    public Button? topBarSettingsBtn;
    public Button? topBarDictionaryBtn;
    public Button? topBarBackBtn;

    /// <summary>The bar the top bar's buttons and balance sit on.</summary>
    public SceneObject? TopBar => topBarBackBtn?.SceneObject.Parent;

    /// <summary>The top bar's clover balance; the games show or hide it.</summary>
    public SceneObject? topBarCoins;

    /// <summary>Where clovers won in a word game fly to.</summary>
    public UIAttractor? cloverAttractor;
    public SceneObject? _Fade;

    /// <summary>
    /// Shows or hides the top bar's settings, dictionary and back buttons of the word scene, where there is one, and
    /// the clover balance unless <paramref name="coins"/> is null.
    /// </summary>
    public static void ShowTopBar(bool settings, bool dictionary, bool back, bool? coins = null)
    {
        if (Engine.Current?.FindObjectByType<WordGameController>() is not { } bar) return;
        bar.topBarSettingsBtn?.SceneObject.SetActive(settings);
        bar.topBarDictionaryBtn?.SceneObject.SetActive(dictionary);
        bar.topBarBackBtn?.SceneObject.SetActive(back);
        if (coins is { } shown) bar.topBarCoins?.SetActive(shown);
    }

    /// <summary>The game made for this scene load, or null when none could be.</summary>
    public SceneObject? GameInstance { get; private set; }

    protected override void Awake() => SetUp().Forget(this);

    private async Task SetUp()
    {
        topBarSettingsBtn?.OnClick.AddListener(() => OpenPopup(wordSettings));
        topBarDictionaryBtn?.OnClick.AddListener(() => OpenPopup(dictionaryTemplate));
        topBarBackBtn?.OnClick.AddListener(UIController.LoadMapGameSelector);
        AudioListener.Volume = 1f;
        try
        {
            if (Template() is { } template && wordContainer is not null)
            {
                GameInstance = await template.InstantiateAsync(wordContainer.SceneObject);
                if (GameInstance is { } game) game.SiblingIndex = 1;
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            PPLogger.Error("[WordGameController] The word game could not be created: " + e.Message);
        }
        // Without a game the top bar still works, so the back button leaves the scene.
        if (!IsDestroyed) _Fade?.SetActive(true);
    }

    // The games start themselves once their own controllers are in the scene.
    private static AssetReference? Template() => ReferenceHolder.Instance is not { } registry
        ? null
        : GameFeatures.Current.WordGame(registry._CurrentWordGame)?.Board(registry);

    // A screen that is not in the game yet says so rather than doing nothing.
    private static void OpenPopup(AssetReference? template)
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        if (template is null) registry.OpenGenericPopup(ComingSoonGame.TitleKey, ComingSoonGame.DescriptionKey, "generic_okay", "coming_soon_word", null, false);
        else registry.OpenPopupByTemplate(template, true, 0.8f, -1f, null, false);
    }
}
