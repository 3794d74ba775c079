using Pello;
using Pello.Platform.Core;
using WordConnect;

namespace WGK.WordSearch;

// The top bar, the counter, the hint buttons and the hint lessons.
public partial class GameManager
{
    private IEnumerable<HintButtonView> Holders => new[] { _SingleHintHolder, _MultiHintHolder, _BullseyeHintHolder }.OfType<HintButtonView>();

    private bool InFute => Model?.isInFute == true;

    /// <summary>Refreshes the top bar and shows or hides the counter and the cat's bubble (true after a failed level-complete screen, so Back leaves).</summary>
    public void ButtonStatus(bool visible)
    {
        if (visible) ShowTopBar(true);
        CheckForTutorials(false);
        _ExtraWords?.SceneObject.SetActive(visible && TopBarLayout.For(InFute, GameModel.LevelCounter).ExtraWords);
        _CatSpeech?.SetActive(visible);
        if (Engine.FindObjectByType<WordGameController>() is { topBarBackBtn: { } back }) back.SceneObject.SetActive(visible);
    }

    // The whole bar, hidden for the picture of a win and back with the next board.
    private void ShowTopBar(bool shown)
    {
        if (Engine.FindObjectByType<WordGameController>()?.TopBar is { } bar) bar.SetActive(shown);
    }

    public void CheckForTutorials(bool startLessons)
    {
        TopBarLayout bar = TopBarLayout.For(InFute, GameModel.LevelCounter);
        WordGameController.ShowTopBar(bar.Settings, bar.Dictionary, back: true, bar.Coins);
        _ExtraWords?.SceneObject.SetActive(bar.ExtraWords);
        _ButtonPanel?.SetActive(bar.HintPanel);
        UpdateHintButtons();
        if (!startLessons || Model?.ActiveBoard is not { } board) return;
        if (InFute && GameModel.LevelCounter == 0)
        {
            StartGuide();
            return;
        }
        if (SearchHints.LessonFor(board, GameModel.LevelCounter, InFute) is { } hint) TutorialButton(hint);
    }

    public void UpdateHintButtons()
    {
        foreach (HintButtonView holder in Holders) Show(holder, InFute);
    }

    private void HintButton(Enums.Currency currency, bool update)
    {
        if (Model?.ActiveBoard is not null && _SingleHintHolder is { } single) Show(single, false);
    }

    private static void Show(HintButtonView holder, bool inFute) => holder.Apply(SearchHints.Button(holder.hint, GameModel.LevelCounter + 1, inFute));

    private void WireHints()
    {
        // The price buttons spend clovers (cost mode 0).
        _SingleHintHolder?.button?.OnClick.AddListener(() => Outcome(Hints!.HintFirstLetter(0), withAd: true));
        _MultiHintHolder?.button?.OnClick.AddListener(() => Outcome(Hints!.HintTwoRandom(0), withAd: false));
        _BullseyeHintHolder?.button?.OnClick.AddListener(() => Outcome(Hints!.HintHighlightWord(0), withAd: false));
    }

    private void Outcome(HintOutcome outcome, bool withAd)
    {
        if (outcome == HintOutcome.Revealed) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HintUsed);
        else if (outcome == HintOutcome.AllHighlighted) AllHighlighted();
        else if (outcome == HintOutcome.NeedsClovers) CantUseHint(withAd);
    }

    private static void AllHighlighted() => ReferenceHolder.Instance?.OpenGenericPopup(HintActions.AllHighlightedTitleKey,
        HintActions.AllHighlightedTextKey, "generic_okay", HintActions.AllHighlightedAnalyticsName, null, false);

    /// <summary>
    /// Too few clovers: the word games' more-hints offer. Only the single hint comes with an ad, whose reward shows a
    /// first letter when one is left; the other two offer none.
    /// </summary>
    private void CantUseHint(bool withAd) => MoreHintsPopup.Open(withAd ? FirstLetterForAnAd : null, NeedClovers);

    private void FirstLetterForAnAd()
    {
        if (Hints?.ShowHintAd() is { } outcome) Outcome(outcome, withAd: false);
    }

    // Without the more-hints popup the player is at least told why nothing happened.
    private static void NeedClovers() => ReferenceHolder.Instance?.OpenGenericPopup("generic_ohno", "word_search_need_clovers_desc", "generic_okay",
        "more_hints_word_search", null, false);

    /// <summary>Teaches one hint: the cat explains it, the gift is paid once, the button pulses until pressed.</summary>
    public void TutorialButton(Enums.Hint hint)
    {
        HintButtonView? target = hint switch
        {
            Enums.Hint.Single => _SingleHintHolder,
            Enums.Hint.Multi => _MultiHintHolder,
            _ => _BullseyeHintHolder,
        };
        if (target is null) return;
        var host = Engine.FindObjectByType<WordGameController>();
        host?.topBarSettingsBtn?.SceneObject.SetActive(false);
        _Overlayer?.SetActive(true);
        if (hint == Enums.Hint.Multi) _InfoCat?.SetText(SearchHints.LessonTextKey(hint), SearchHints.RevealCount.ToString());
        else _InfoCat?.SetText(SearchHints.LessonTextKey(hint));
        SearchHints.GrantLessonGift(hint);
        UpdateHintButtons();
        var others = Holders.Where(h => h != target).ToList();
        foreach (HintButtonView other in others) other.Apply(HintButtonState.Hidden);
        target.Pulse(() =>
        {
            host?.topBarSettingsBtn?.SceneObject.SetActive(true);
            _Overlayer?.SetActive(false);
            foreach (HintButtonView other in others) Show(other, InFute);
        });
    }
}
