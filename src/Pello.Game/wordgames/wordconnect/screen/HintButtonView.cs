/*
 * Builds one hint button in code and switches its look between hidden, locked and priced. Create
 * assembles the pieces and stores them on the component; Apply, which
 * UIController.UpdateHintButtons calls, then decides which of them show. The state Apply keeps is
 * read by HintButtons at tap time, to choose between explaining the lock and using the hint.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>A hint button: its icon, the price under it, or a lock with the level it opens at.</summary>
public sealed class HintButtonView : Component
{
    public Enums.Hint hint;
    public Button? button;
    public SceneObject? priceTag;
    public Text? price;
    public SceneObject? locked;
    public Text? lockedText;

    public static HintButtonView Create(SceneObject parent, string name, string icon, Enums.Hint hint, Vector2 anchor, Vector2 at)
    {
        Button button = HubArt.RoundButton(parent, name, icon, anchor, at, 116f);
        var view = button.SceneObject.AddComponent<HintButtonView>();
        // Must be set before Apply runs, which looks up the price and the unlock level by this
        // value.
        view.hint = hint;
        view.button = button;
        Image tag = SceneArt.Picture(button.SceneObject, "PriceTag", ConnectArt.PriceTag, new Vector2(110, 52), new Vector2(0.5f, 0f), new Vector2(0, -8));
        view.priceTag = tag.SceneObject;
        Image clover = SceneArt.Picture(tag.SceneObject, "Clover", "art/hub/icons/clover", new Vector2(40, 40), new Vector2(0f, 0.5f), new Vector2(26, 1));
        clover.PreserveAspect = true;
        view.price = SceneArt.Label(tag.SceneObject, "Price", "", 32, new Vector2(0.5f), new Vector2(16, 1), new Vector2(70, 46), SceneArt.TitleFont, SceneArt.Brown);
        Image lockImage = SceneArt.Picture(button.SceneObject, "Locked", ConnectArt.Lock, new Vector2(70, 70), new Vector2(1f, 1f), new Vector2(-10, -10));
        view.locked = lockImage.SceneObject;
        // Hangs on the button, not on the lock picture, so Apply has to switch it separately; the
        // price label sits inside the tag and goes with it.
        view.lockedText = SceneArt.Label(button.SceneObject, "LockedLevel", "", 28, new Vector2(0.5f, 0f), new Vector2(0, -8), new Vector2(130, 44),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        view.lockedText.MaterialPreset = "maroon";
        return view;
    }

    /// <summary>What the button showed last.</summary>
    public HintButtonState State { get; private set; } = HintButtonState.Hidden;

    public void Apply(HintButtonState state, int levelNumber)
    {
        State = state;
        // Hidden switches off the whole button with its children. Of the other states, only Locked
        // swaps the price tag for the lock and its level.
        SceneObject.SetActive(state != HintButtonState.Hidden);
        bool isLocked = state == HintButtonState.Locked;
        priceTag?.SetActive(!isLocked);
        locked?.SetActive(isLocked);
        lockedText?.SceneObject.SetActive(isLocked);
        if (price is not null) price.Value = HintTable.Price(Enums.MainGames.WordPuzzles, hint).ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (lockedText is not null) lockedText.Value = HintTable.LockedText(HintTable.UnlockLevel(Enums.MainGames.WordPuzzles, hint));
        _ = levelNumber;
    }
}
