/*
 * Shows one hint of a word game as a round button and keeps its price tag and lock in step with
 * the hint's state. Create builds the parts and stores them in the fields, but chooses no state.
 * The caller then passes a state to Apply, and again whenever it changes, since nothing here
 * watches for changes. Pulse is separate: it draws attention to the button for a lesson and ends
 * at the first press.
 */
using System.Globalization;
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>A word game's hint button: its icon, the price under it, or a lock with the level it opens at.</summary>
public sealed class HintButtonView : Component
{
    public Enums.Hint hint;
    public Enums.MainGames game = Enums.MainGames.WordPuzzles;
    public Button? button;
    public SceneObject? priceTag;
    public Text? price;
    public SceneObject? locked;
    public Text? lockedText;

    /// <summary>
    /// Starts as Hidden although Create leaves the object's active flag alone; the two agree from
    /// the first Apply on.
    /// </summary>
    public HintButtonState State { get; private set; } = HintButtonState.Hidden;

    /// <summary>
    /// The price and the level text are built empty, so call Apply before the player sees the
    /// button.
    /// </summary>
    public static HintButtonView Create(SceneObject parent, string name, string icon, Enums.Hint hint, Vector2 anchor, Vector2 at,
        Enums.MainGames game = Enums.MainGames.WordPuzzles)
    {
        Button button = HubArt.RoundButton(parent, name, icon, anchor, at, 116f);
        var view = button.SceneObject.AddComponent<HintButtonView>();
        view.hint = hint;
        view.game = game;
        view.button = button;
        Image tag = SceneArt.Picture(button.SceneObject, "PriceTag", ConnectArt.PriceTag, new Vector2(110, 52), new Vector2(0.5f, 0f), new Vector2(0, -8));
        view.priceTag = tag.SceneObject;
        Image clover = SceneArt.Picture(tag.SceneObject, "Clover", "art/hub/icons/clover", new Vector2(40, 40), new Vector2(0f, 0.5f), new Vector2(26, 1));
        clover.PreserveAspect = true;
        view.price = SceneArt.Label(tag.SceneObject, "Price", "", 32, new Vector2(0.5f), new Vector2(16, 1), new Vector2(70, 46), SceneArt.TitleFont, SceneArt.Brown);
        Image lockImage = SceneArt.Picture(button.SceneObject, "Locked", ConnectArt.Lock, new Vector2(70, 70), new Vector2(1f, 1f), new Vector2(-10, -10));
        view.locked = lockImage.SceneObject;
        view.lockedText = SceneArt.Label(button.SceneObject, "LockedLevel", "", 28, new Vector2(0.5f, 0f), new Vector2(0, -8), new Vector2(130, 44),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        view.lockedText.MaterialPreset = "maroon";
        return view;
    }

    /// <summary>
    /// Brings every part in line with the state, so it can be called repeatedly and in any order of
    /// states. Price and level text are refreshed even while their part is switched off.
    /// </summary>
    public void Apply(HintButtonState state)
    {
        State = state;
        // Hidden switches off the whole button object, and with it the tag and the lock beneath
        // it.
        SceneObject.SetActive(state != HintButtonState.Hidden);
        bool isLocked = state == HintButtonState.Locked;
        // Word connect explains a locked hint on a tap; word search's locked buttons stay shut.
        if (button is not null) button.Interactable = !isLocked || game == Enums.MainGames.WordPuzzles;
        priceTag?.SetActive(!isLocked);
        locked?.SetActive(isLocked);
        // The level text hangs on the button, not on the lock picture, so switching the lock off
        // would not hide it.
        lockedText?.SceneObject.SetActive(isLocked);
        // N0 prints no decimals and uses the culture's digit grouping, so 1200 reads "1,200" in US
        // English.
        if (price is not null) price.Value = ShownPrice().ToString("N0", CultureInfo.CurrentCulture);
        if (lockedText is not null) lockedText.Value = HintTable.LockedText(HintTable.UnlockLevel(game, hint));
    }

    // Word search reads a remote price below 0 as its built-in one, and shows what it charges.
    private int ShownPrice() => game == Enums.MainGames.WordSearch ? WGK.WordSearch.SearchHints.Price(hint) : HintTable.Price(game, hint);

    /// <summary>A lesson's pulse until the button is pressed once; then <paramref name="onPressed"/> runs.</summary>
    public void Pulse(Action onPressed)
    {
        // Without a button there is no pulse, and onPressed will not run.
        if (button is not { } b) return;
        Transform t = b.SceneObject.Transform;
        // Grows to 1.05 in half a second and shrinks back in the next, without end. Only a press,
        // or the link to the button, stops it.
        t.TweenScale(1.05f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(b);
        void Once()
        {
            // Removes itself before calling onPressed, so later presses do not run the callback
            // again.
            b.OnClick.RemoveListener(Once);
            Tween.KillTweensOf(t);
            // The kill can come at any point between 1 and 1.05, so the scale is put back by hand.
            t.LocalScale = Vector2.One;
            onPressed();
        }
        b.OnClick.AddListener(Once);
    }
}
