/*
 * Puts the current phrase on the panel and keeps the panel in step with the puzzle and hint
 * models. ShowPuzzle runs for each phrase on the same reused panel: it resets what the last phrase
 * left, rebuilds the rows, and only then lets the puzzle recount and check for completion. After
 * that, Reveal, HideKey and SelectingChanged run as handlers of model events, while tile taps go
 * back through ChooseTile. The tiles list is the shared state: its positions must match the
 * puzzle's tile indices, since handlers look tiles up by number.
 */
using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

// The puzzle on screen: rows of tiles, keys, petals, the hint buttons and the top bar.
public partial class DailyPhrase
{
    /// <summary>
    /// Doubles as the flag for a running hint lesson: it is non-null from StartHintLesson to
    /// EndHintLesson, and UpdateHintButtons reads it.
    /// </summary>
    private Tween? lessonPulse;

    private async Task ShowPuzzle()
    {
        PhrasePuzzle puzzle = Puzzle!;
        ResetDisplay();
        BuildRows(puzzle);
        // On level 0 only the back button shows; settings and dictionary appear from level 1 on.
        TopBar(settings: puzzle.DailyPhraseAttempting > 0, dictionary: puzzle.DailyPhraseAttempting > 0, back: true);
        if (_Definition is { } definition)
        {
            definition.Value = Localized("daily_phrase_definition") + "\n<color=#FDAF3B>" + AsSentence(puzzle.Definition) + "</color>";
        }
        // ResetDisplay has just switched all petals on, so the ones already lost are hidden again
        // from the front: a Petal of 2 hides _Petals[0] and _Petals[1].
        for (int i = 0; i < _Petals.Length && i < puzzle.Petal; i++) _Petals[i].SetActive(false);
        // Comes after ResetDisplay, which would hide the lesson's overlay, and before
        // UpdateHintButtons, which needs lessonPulse to be set.
        if (PhraseHints.StartHintLesson()) StartHintLesson();
        UpdateHintButtons();

        // From here on the rows exist, so a handler that these puzzle calls set off finds the new
        // tiles.
        await NextFrame();
        if (!puzzle.RecountAfterLoad()) return;
        await NextFrame();
        puzzle.CompleteIfSolved();
    }

    /// <summary>
    /// Undoes what Win and Lose leave behind, such as the moved and hidden phrase, the sad mouth
    /// and the hidden keyboard. Puzzle must be set, because the keys are checked against it.
    /// </summary>
    private void ResetDisplay()
    {
        if (_PhraseContainer is { } container)
        {
            container.SceneObject.SetActive(true);
            container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, PuzzleY);
        }
        foreach (SceneObject? hidden in new[] { _Sparkle, _Drops, _DailyPhraseFade, _Rainbow, _MouthSad, _Overlayer, _BullseyeOverlayer })
            hidden?.SetActive(false);
        _CompletePhrasePopup?.SceneObject.SetActive(false);
        _DailyPhraseLost?.SceneObject.SetActive(false);
        _MouthHappy?.SetActive(true);
        foreach (SceneObject petal in _Petals)
        {
            petal.SetActive(true);
            petal.GetComponentInChildren<LeafFall>()?.Reset();
        }
        // A key's letter is the first character of its object's name. Keys already used stay
        // hidden, so a phrase in progress comes back with the right keyboard.
        foreach (Button key in _Letters) key.SceneObject.SetActive(!Puzzle!.IsKeyUsed(key.SceneObject.Name[0]));
        _Definition?.SceneObject.SetActive(true);
        _SideButtons?.SetActive(true);
        Keyboard?.SetActive(true);
    }

    private SceneObject? Keyboard => _Letters.Length > 0 ? _Letters[0].SceneObject.Parent : null;

    /// <summary>
    /// Resting height of the phrase container. Win slides the container relative to this value, and
    /// ResetDisplay returns it here.
    /// </summary>
    private const float PuzzleY = 130f;

    private void BuildRows(PhrasePuzzle puzzle)
    {
        // Fill appends to this list, so leftovers from the last phrase would shift each index.
        tiles.Clear();
        PhraseLayout layout = puzzle.Layout;
        Fill(_PhraseContainer, layout.Rows, layout, revealed: false, layout.Spacing);
        Fill(_CompletePhraseContainer, layout.WinRows, layout, revealed: true, 0f);
        for (int i = 0; i < tiles.Count && i < puzzle.Tiles.Count; i++)
            if (puzzle.Tiles[i].Revealed) ShowRevealed(tiles[i]);
        if (_WinDefinition is { } win) win.Value = "<color=#FDAF3B>" + puzzle.Definition + ".</color>";
    }

    private void Fill(RectTransform? container, IReadOnlyList<IReadOnlyList<PhraseCell>> rows, PhraseLayout layout, bool revealed, float spacing)
    {
        if (container is null) return;
        // Iterates over a copy, since destroying a child may change the collection being walked.
        foreach (SceneObject child in container.SceneObject.Children.ToList()) child.Destroy();
        if (container.GetComponent<VerticalLayoutGroup>() is { } group) group.Spacing = spacing;
        foreach (IReadOnlyList<PhraseCell> cells in rows)
        {
            RectTransform row = PhraseArt.Row(container.SceneObject, layout.RowHeight, 4f);
            foreach (PhraseCell cell in cells)
            {
                if (cell.IsGap)
                {
                    PhraseArt.Gap(row.SceneObject, layout.TileSide);
                    continue;
                }
                Image tile = PhraseArt.Tile(row.SceneObject, cell.Letter, layout.TileSide, revealed);
                // Win-panel tiles are for show only: they get no button and stay out of the tiles
                // list, which would otherwise no longer match the puzzle's indices.
                if (revealed) continue;
                tiles.Add(tile);
                int index = cell.TileIndex;
                tile.RaycastTarget = true;
                tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => ChooseTile(index));
            }
        }
    }

    /// <summary>
    /// Taps count only while the player is choosing a tile for a hint. Any outcome other than
    /// Revealed gets the invalid sound.
    /// </summary>
    private void ChooseTile(int index)
    {
        if (Hints is not { PlayerSelectingHint: true } hints) return;
        if (hints.ChooseTile(index) == WordConnect.HintOutcome.Revealed) Sound(Enums.SoundEffects.HintUsed);
        else Sound(Enums.SoundEffects.WordInvalid);
    }

    private void Reveal(IReadOnlyList<int> indices)
    {
        foreach (int i in indices)
        {
            if (i >= tiles.Count) continue;
            Image tile = tiles[i];
            // A colour tween still running on the tile would compete with the one started next.
            Tween.KillTweensOf(tile);
            tile.TweenColor(PhraseTimings.RevealedTile, PhraseTimings.RevealFadeDuration).SetLink(this);
            // Starts from zero so that the scale tween grows the tile to full size.
            tile.Transform.LocalScale = Vector2.Zero;
            tile.Transform.TweenScale(1f, PhraseTimings.RevealScaleDuration).SetEase(PhraseTimings.RevealScaleEase).SetLink(this);
            Letter(tile).Color = PhraseTimings.RevealedLetter;
            Letter(tile).MaterialPreset = "maroon";
        }
    }

    /// <summary>
    /// Sets the end state of Reveal without its animation, for tiles already revealed when the rows
    /// are built. The two must use the same colours and material.
    /// </summary>
    private static void ShowRevealed(Image tile)
    {
        tile.Color = PhraseTimings.RevealedTile;
        Letter(tile).Color = PhraseTimings.RevealedLetter;
        Letter(tile).MaterialPreset = "maroon";
    }

    private static Text Letter(Image tile) => tile.SceneObject.GetComponentInChildren<Text>()!;

    /// <summary>
    /// Does nothing when the key is missing or already hidden, so a repeated letter makes no second
    /// splash.
    /// </summary>
    private void HideKey(char letter)
    {
        if (_Letters.FirstOrDefault(k => k.SceneObject.Name[0] == letter) is not { } key || !key.SceneObject.ActiveSelf) return;
        if (key.GetComponent<RectTransform>() is { } rect) CreateSplash(rect);
    }

    /// <summary>A splash where the rectangle was, which it replaces.</summary>
    public void CreateSplash(RectTransform rect)
    {
        rect.SceneObject.SetActive(false);
        // The rectangle is hidden by now, so under an inactive parent it still goes, just without
        // a splash.
        if (rect.SceneObject.Parent is not { } parent || !parent.ActiveInHierarchy) return;
        // A 100-wide key gets a 120-wide splash, which then grows by 1.4 to 168 while it fades
        // out.
        Image splash = SceneArt.Picture(parent, "Splash", PhraseArt.Folder + "splash", rect.SizeDelta * 1.2f, rect.AnchorMin, rect.AnchoredPosition);
        splash.Transform.TweenScale(1.4f, 0.35f).SetLink(splash);
        splash.TweenFade(0f, 0.35f).SetLink(splash).OnComplete(() => splash.SceneObject.Destroy());
    }

    private void SelectingChanged(bool on)
    {
        _BullseyeOverlayer?.SetActive(on);
        if (on)
        {
            foreach (int i in Hints!.OfferedTiles) if (i < tiles.Count) tiles[i].Color = PhraseTimings.OfferedTile;
            return;
        }
        // Revealed tiles are skipped, so the tile the hint has just opened keeps its colour.
        for (int i = 0; i < tiles.Count; i++)
            if (!Puzzle!.Tiles[i].Revealed) tiles[i].Color = PhraseTimings.UnchosenTile;
    }

    /// <summary>
    /// Also runs on each currency change. During the lesson the single paid hint is forced on and
    /// the ad hint off, whatever the model reports.
    /// </summary>
    private void UpdateHintButtons()
    {
        if (Hints?.Buttons() is not { } shown) return;
        _CostHint?.SetActive(shown.Cost || lessonPulse is not null);
        _RV?.SetActive(shown.Ad && lessonPulse is null);
        _MultiCostHint?.SetActive(shown.Multi);
        _BullseyeCostHint?.SetActive(shown.Bullseye);
    }

    private void StartHintLesson()
    {
        if (_CostHint is not { } hint) return;
        hint.SetActive(true);
        _Overlayer?.SetActive(true);
        lessonPulse = hint.Transform.TweenScale(PhraseTimings.LessonPulseScale, PhraseTimings.LessonPulseDuration).SetEase(PhraseTimings.LessonPulseEase)
            .SetLoops(-1, LoopType.Yoyo).SetLink(this);
        hint.Transform.LocalScale = Vector2.One;
        _LessonTag?.SetActive(true);
        // The listener stays on the button after the lesson; later presses end at the null check
        // in EndHintLesson.
        _CostHint.GetComponent<Button>()?.OnClick.AddListener(EndHintLesson);
    }

    private void EndHintLesson()
    {
        if (lessonPulse is null) return;
        lessonPulse.Kill();
        // Must be cleared before UpdateHintButtons below, or the lesson's forced button state
        // would remain.
        lessonPulse = null;
        if (_CostHint is { } hint) hint.Transform.LocalScale = Vector2.One;
        _LessonTag?.SetActive(false);
        _Overlayer?.SetActive(false);
        PhraseHints.CompleteHintLesson();
        UpdateHintButtons();
    }

    private static void TopBar(bool settings, bool dictionary, bool back) => WordGameController.ShowTopBar(settings, dictionary, back);

    /// <summary>
    /// The level counter starts at 0, so the first phrase is titled 1.
    /// </summary>
    private static void ShowLevelTitle() => WordSceneTitle.Show("main_game_daily_phrase_title", PhrasePuzzle.LevelCounter + 1);

    /// <summary>
    /// Falls back to the key itself when there is no localization manager.
    /// </summary>
    private static string Localized(string key, params string[] parameters) =>
        LocalizationManager.Instance is { } l ? (parameters.Length == 0 ? l.GetLocalizedValue(key) : l.GetLocalizedValue(key, parameters)) : key;

    /// <summary>The phrase table's meaning as the sentence it is shown as: a capital first letter and one full stop.</summary>
    public static string AsSentence(string meaning)
    {
        // " a small bird " becomes "A small bird.", while "who knows?" keeps its question mark.
        // Blank text comes back empty, without a full stop.
        string text = meaning.Trim();
        if (text.Length == 0) return text;
        text = char.ToUpper(text[0], System.Globalization.CultureInfo.CurrentCulture) + text[1..];
        return text.EndsWith('.') || text.EndsWith('!') || text.EndsWith('?') ? text : text + ".";
    }
}
