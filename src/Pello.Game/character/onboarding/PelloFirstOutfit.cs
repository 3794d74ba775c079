/*
 * Lets the player try two pieces on the panel's figure and commits the choice only on
 * confirmation. A tap on a card goes through Pick to TryOn, which records the piece in
 * selectedItem and dresses the figure; Done reads selectedItem, writes it to the profile and
 * closes the popup. The buttons must be assigned before Awake, which attaches their handlers.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The outfit panel: two starting pieces to try on Pello, then the confirm button stores the last one tried, shows
/// the main interface again, points to the games and brings the walker back wearing it.
/// </summary>
/// <remarks>Main thread.</remarks>
public class PelloFirstOutfit : Component
{
    /// <summary>
    /// Catalogue ids; NewUserOutfitView names the matching skins and titles separately, so
    /// replacing a starting piece means changing both places.
    /// </summary>
    public const string EverydayWearId = "outfit_o_linen_teddy_overalls";
    public const string FloralSleevelessId = "outfit_o_floral_sleeveless_dress";

    public PelloCharacter? _Pello;
    public OutfitSkeletal? _EverydayWear, _FloralSleeveless;
    public Button? _EverydayWearBtn, _FloralSleevelessBtn, _MainBtn;
    public SceneObject? _Outline1, _Outline2, _Hand;
    public Text? _PelloText;

    public OutfitSkeletal? selectedItem;

    protected override void Awake()
    {
        // The piece is looked up on the first tap and then kept; a failed lookup leaves null, so
        // the next tap tries again.
        _EverydayWearBtn?.OnClick.AddListener(() => Pick(_EverydayWear ??= Piece(EverydayWearId), "new_user_teddy", true));
        _FloralSleevelessBtn?.OnClick.AddListener(() => Pick(_FloralSleeveless ??= Piece(FloralSleevelessId), "new_user_dress", false));
        _MainBtn?.OnClick.AddListener(Done);
        Services.Analytics.Analytics.LogEventWithParams("fute_step", new Dictionary<string, object?> { ["step"] = "pick_outfit" });
    }

    private static OutfitSkeletal? Piece(string id) => OutfitsManager.Instance?.GetOutfitByID(id);

    private void Pick(OutfitSkeletal? piece, string key, bool first)
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        // Leaves before anything changes, so an earlier choice and its outline remain.
        if (piece is null)
        {
            PPLogger.Error("[PelloFirstOutfit] The starting outfit is missing from the catalogue");
            return;
        }
        TryOn(piece, key);
        _Outline1?.SetActive(first);
        _Outline2?.SetActive(!first);
    }

    /// <summary>Shows the piece on the panel's Pello without storing it.</summary>
    public void TryOn(OutfitSkeletal piece, string textKey)
    {
        _Hand?.SetActive(false);
        _PelloText?.SetLocalizedText(textKey);
        // Set before the figure is checked, so the choice can be confirmed even without a figure.
        selectedItem = piece;
        if (_Pello is null) return;
        // ToTryOnMap builds a new dictionary from the stored look, so the edit below leaves the
        // profile alone and drops any earlier try-on.
        var look = (App.m_PlayerProfile?._PelloSkins ?? OutfitSkins.PelloSkins.CreateDefault()).ToTryOnMap();
        // An Outfit piece with skin o_linen_teddy_overalls gives
        // "clothing/o_linen_teddy_overalls".
        look[piece.Category] = OutfitSkins.PelloSkins.Map(piece.Category) + piece.SkinName;
        _Pello.TestSkin(look);
        _Pello.SetAnimation(Enums.PelloAnimation.LittleDance);
    }

    public void Done()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        // With nothing tried on, the hand returns as a prompt and the button stays usable.
        if (selectedItem is not { } piece)
        {
            _Hand?.SetActive(true);
            return;
        }
        if (_MainBtn is not null) _MainBtn.Interactable = false;
        if (App.m_PlayerProfile is { } profile)
        {
            profile._ItemsOwned.Add(piece.Id);
            // The profile takes the bare skin name, without the folder used for try-on.
            profile._PelloSkins.Set(piece.Category, piece.SkinName);
            App.inst?.SaveAllData(locallyOnly: true);
        }
        Services.Analytics.Analytics.LogEventWithParams("onboarding_outfit", new Dictionary<string, object?> { ["outfit"] = piece.ItemName });
        Services.Analytics.Analytics.LogEventWithParams("fute_step", new Dictionary<string, object?> { ["step"] = "outfit_selected" });
        ReferenceHolder.Instance?.OpenMainUI();
        MapController.Instance?.GamesHandTutorial();
        // PelloFirstLanguage.Start switched the walker off, so the search must include inactive
        // objects.
        if (Engine.FindObjectByType<PelloDecorationManager>(includeInactive: true) is { } walker)
        {
            walker.SceneObject.SetActive(true);
            walker.StartRoutine(walker.Setup());
        }
        // The parent is the popup's root, so this closes the whole popup, not just the outfit
        // panel.
        SceneObject.Parent?.SetActive(false);
    }
}
