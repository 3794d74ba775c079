/*
 * Builds the studio screen from the song catalogue and keeps it in step with what the player owns.
 * Setup runs first and fills the shared lists of tabs, panels and cassettes, which the tab
 * handlers and both refresh methods then walk. Tab 0 holds all songs and an album's tab is its
 * enum value plus one, while its panel in _Panels sits at the value itself. The all-songs tab
 * borrows the cassettes from the album panels, and choosing an album puts them back first.
 * SetButton rewires the one buy button for whichever album is showing.
 */
using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

// Building the screen once, the album tabs and the buy button, and the refresh after a cloud merge or a language change.
public partial class StudioManager
{
    /// <summary>The price of an album sold whole; every such album is authored at it.</summary>
    public const int AlbumPrice = 2000;

    /// <summary>Builds the tabs, panels and cassettes; a second call does nothing.</summary>
    public void Setup()
    {
        // Without an engine the method leaves before the flag is set, so a later call can still
        // build the screen.
        if (isSetup || Engine.Current is not { } engine) return;
        isSetup = true;
        _TabController?.Initialize();
        if (_NavigatorObj?._Button is { } allTab && _OptionPanel is { } allPanel)
        {
            // Added ahead of the album loop so that it takes index 0, which AllSongsTab asks for
            // and the plus one in AlbumTab allows for.
            _TabController?.AddTab(allTab);
            _TabController?.AddPanel(allPanel.SceneObject);
            allTab.OnClick.AddListener(AllSongsTab);
            _NavigatorObj.SceneObject.SiblingIndex = 0;
        }
        foreach (SongSet album in SongsManager.Sets)
        {
            // Skipping happens before anything is added, so a tab that can't be made leaves no
            // panel without a partner.
            if (_NavigatorTemplate is null || engine.Templates.Instantiate(_NavigatorTemplate, _NavigationContent?.SceneObject) is not { } tabObject
                || tabObject.GetComponent<NavigatorObj>() is not { } tab) continue;
            _navigatorObjs.Add(tab);
            if (tab._Title is { } title) title.Value = album.ItemName;
            tab._SetType?.SetLocalizedText(album.Category);
            if (tab._SetImage is { } image) image.Color = album.CategoryColor;
            // Falls back to a plain child rectangle when there is no template, it can't be
            // instantiated or it has no RectTransform, so every tab that was made gets a panel.
            RectTransform panel = (_PanelTemplate is null ? null : engine.Templates.Instantiate(_PanelTemplate, _OptionContent?.SceneObject))
                ?.GetComponent<RectTransform>() ?? Ui.CreateChild(_OptionContent?.SceneObject ?? SceneObject, "Panel" + album._Set);
            panel.SceneObject.Name = "Panel" + album._Set;
            _TabController?.AddTab(tab._Button);
            _TabController?.AddPanel(panel.SceneObject);
            // Songs find their panel here by album value, so the catalogue's albums have to come
            // in the order of those values.
            _Panels.Add(panel);
            panel.SceneObject.SetActive(false);
            Enums.SongSets value = album._Set;
            tab._Button?.OnClick.AddListener(() => AlbumTab(value));
        }
        if (_NavigatorObj?._Title is { } allTitle) allTitle.SetLocalizedText("generic_all");
        // Opens the first album's tab with the same two steps as AlbumTab, but called directly, so
        // that building the screen doesn't log a studio_select_album event.
        _TabController?.ChangeTab(1, false, true);
        SetButton(Enums.SongSets.MelodiesOfLife);

        string selected = App.m_PlayerProfile?._SelectedSong ?? string.Empty;
        foreach (Song song in SongsManager.Songs)
        {
            int k = (int)song._Set;
            // A song whose album value has no panel gets no cassette, and so is missing from the
            // all-songs tab too.
            if (k < 0 || k >= _Panels.Count || _Casette is null) continue;
            if (engine.Templates.Instantiate(_Casette, _Panels[k].SceneObject) is not { } made || made.GetComponent<Casette>() is not { } casette) continue;
            made.Name = "Casette " + song.ItemName;
            // The home panel and place are remembered because AllSongsTab moves the cassette away;
            // ReturnCasettes reads both to undo that.
            casette._Parent = _Panels[k].Transform;
            casette._SortingIndex = made.SiblingIndex;
            casette._Song = song;
            casette.Transform.LocalScale = new System.Numerics.Vector2(CasetteScale, CasetteScale);
            if (casette._Title is { } name)
            {
                // A song with a name key is translated; one without shows its catalogue name as
                // written.
                if (song.LocalizationNameKey.Length > 0) name.Localize(song.LocalizationNameKey);
                else name.Value = song.ItemName;
            }
            casette.ShowFeelings([song.SongFeelings]);
            _AllCasettes.Add(casette);
            casette._Preview?.SetActive(true);
            casette._Share?.SetActive(true);
            if (song.ItemIsOwned())
            {
                SetToggle(casette);
                SetPreviewButton(casette, active: false);
                // Ticks the saved selection without raising OnValueChanged, so restoring it
                // doesn't count as the player choosing a song.
                if (song.Id == selected) casette._SelectToggle?.SetIsOnWithoutNotify(true);
            }
            else
            {
                casette._SelectToggle?.SceneObject.SetActive(false);
                SetPreviewButton(casette, active: true);
                casette._Preview?.GetComponent<Button>()?.OnClick.AddListener(() => PlayPreview(casette));
                // Shows the unlock button only for a way that UnlockText has words for.
                PrepareUnlock(casette, song);
            }
            casette._Share?.GetComponent<Button>()?.OnClick.AddListener(() => ShareSong(song));
        }
        // Has to wait until all cassettes exist, since it sorts the first album as a group and
        // overwrites the places recorded in the loop.
        OrderFirstAlbum();
    }

    /// <summary>An album tab: the cassettes back in their panels, the tab, its event and its buy button.</summary>
    public void AlbumTab(Enums.SongSets album)
    {
        // The cassettes may still be sitting in the all-songs panel, which would leave this
        // album's panel empty.
        ReturnCasettes();
        _TabController?.ChangeTab((int)album + 1, true, true);
        Services.Analytics.Analytics.LogEventWithParams("studio_select_album",
            new Dictionary<string, object?> { ["album_name"] = SongsManager.GetSongSetByEnum(album)?.ItemName });
        SetButton(album);
    }

    /// <summary>The all-songs tab: every cassette in one panel, by unlock way, and no buy button.</summary>
    public void AllSongsTab()
    {
        _TabController?.ChangeTab(0, true, true);
        _BuyButton?.SceneObject.SetActive(false);
        if (_OptionPanel is not { } all) return;
        // Owned songs are ranked by their way as well. For example, a review song (rank 0) comes
        // before an ad song (rank 2), and songs of the same way keep the order of _AllCasettes.
        List<Casette> ordered = SongsManager.OrderByUnlockWay(_AllCasettes, c => c._Song);
        for (int i = 0; i < ordered.Count; i++)
        {
            // Moves the cassettes themselves, not copies, and leaves _Parent and _SortingIndex
            // alone so that they can go home again.
            ordered[i].SceneObject.SetParent(all.SceneObject, false);
            ordered[i].SceneObject.SiblingIndex = i;
        }
    }

    /// <summary>The buy button for an album: hidden when it is owned or not sold whole; else the streak popup or the purchase.</summary>
    public void SetButton(Enums.SongSets album)
    {
        if (_BuyButton is not { } button) return;
        SongSet? set = SongsManager.GetSongSetById(SongsManager.GetGuidFromSongSet(album));
        // An album without any songs counts as owned, so it hides the button too.
        if (set is null || SongsManager.AllSongsInSetOwned(album) || set.UnlockType == SongsManager.UnlockType.None)
        {
            button.SceneObject.SetActive(false);
            return;
        }
        button.SceneObject.SetActive(true);
        // One button serves all albums, so the previous album's action must go before this one's
        // is added; otherwise a click would run both. This drops the click sound as well, which is
        // why it is added again next.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick));
        var words = LocalizationManager.Instance;
        if (set.UnlockType == SongsManager.UnlockType.Streak)
        {
            if (_BuyText is not null) _BuyText.Value = words.GetLocalizedValue("streak_unlock_by");
            button.OnClick.AddListener(() =>
                ReferenceHolder.Instance?.OpenPopupByTemplate(ReferenceHolder.Instance._StreakPopup, true, ReferenceHolder.DefaultFade,
                    ReferenceHolder.DefaultScaler, null, false));
            return;
        }
        if (_BuyText is not null) _BuyText.Value = words.GetLocalizedValue("studio_buy_pack") + " " + AlbumPrice.ToString(CultureInfo.InvariantCulture);
        button.OnClick.AddListener(() => BuyAlbum(set));
    }

    /// <summary>Buys the album for 2,000 gold notes, or says how many are missing.</summary>
    public void BuyAlbum(SongSet set)
    {
        // Owned whole meanwhile (a merge, prize songs): nothing left to buy.
        if (SongsManager.AllSongsInSetOwned(set._Set))
        {
            _BuyButton?.SceneObject.SetActive(false);
            return;
        }
        int balance = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        if (balance < AlbumPrice)
        {
            // The amount named is the shortfall: with 1,500 notes and a set.Price of 2,000 the
            // text says 500.
            string text = LocalizationManager.Instance.GetLocalizedValue("contextual_studio_buy_more_title",
                (set.Price - balance).ToString(CultureInfo.CurrentCulture));
            ReferenceHolder.Instance?.OpenNeedGoldNotesMenu(set, text);
            return;
        }
        // Reached only with at least 2,000 notes, so a balance of exactly 2,000 is enough.
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, AlbumPrice, true);
        foreach (Casette casette in _AllCasettes)
            if (casette._Song?._Set == set._Set) UpdateSong(casette);
        _BuyButton?.SceneObject.SetActive(false);
        ReferenceHolder.Instance?.ShowNewSong(set);
        Services.Analytics.Analytics.LogEventWithParams("unlock_album", new Dictionary<string, object?> { ["album_name"] = set.ToString() });
    }

    /// <summary>After a cloud merge: every cassette wired again for what the merged profile owns.</summary>
    public void UpdateStudio()
    {
        string selected = App.m_PlayerProfile?._SelectedSong ?? string.Empty;
        foreach (Casette casette in _AllCasettes)
        {
            if (casette._Song is not { } song) continue;
            Button? unlock = casette._UnlockButton?.GetComponent<Button>();
            // Listeners are cleared before the ownership check and added again below, so repeated
            // merges don't stack them and a click acts once.
            unlock?.OnClick.RemoveAllListeners();
            if (casette._SelectToggle is { } toggle)
            {
                toggle.OnValueChanged.RemoveAllListeners();
                // Only the owned branch calls SetToggle again, so a cassette whose song is not
                // owned stays out of the group.
                toggle.Group = null;
            }
            Button? preview = casette._Preview?.GetComponent<Button>();
            if (song.ItemIsOwned())
            {
                casette._UnlockButton?.SetActive(false);
                preview?.OnClick.RemoveAllListeners();
                SetPreviewButton(casette, active: false);
                SetToggle(casette);
                if (song.Id == selected) casette._SelectToggle?.SetIsOnWithoutNotify(true);
            }
            else
            {
                casette._SelectToggle?.SceneObject.SetActive(false);
                // Visibility goes by album here, whereas PrepareUnlock goes by whether the way has
                // a text. WireUnlock below sets only the label and the click.
                casette._UnlockButton?.SetActive(song._Set is Enums.SongSets.MelodiesOfLife or Enums.SongSets.MerryMoments);
                preview?.OnClick.RemoveAllListeners();
                preview?.OnClick.AddListener(() => PlayPreview(casette));
                SetPreviewButton(casette, active: true);
                WireUnlock(casette, song, freshAd: true);
            }
            Button? share = casette._Share?.GetComponent<Button>();
            share?.OnClick.RemoveAllListeners();
            share?.OnClick.AddListener(() => ShareSong(song));
        }
        SongUpdate(selected);
        if (SongsManager.GetSongById(selected) is { } chosen && TabOf(chosen._Set) is { } tab) SetNavigationParticle(tab);
        // The merge may have completed the showing album, in which case its buy button has to
        // disappear.
        RefreshBuyButton();
    }

    /// <summary>After a language change: the tabs' category labels, the visible unlock buttons' texts and the buy label.</summary>
    public void UpdateLocalizedText()
    {
        // Runs SetButton again, which looks its label up afresh in the current language.
        RefreshBuyButton();
        var sets = SongsManager.Sets;
        // Tabs and albums are paired by position, and the loop stops at the shorter list.
        for (int k = 0; k < _navigatorObjs.Count && k < sets.Count; k++) _navigatorObjs[k]._SetType?.SetLocalizedText(sets[k].Category);
        foreach (Casette casette in _AllCasettes)
            if (casette._Song is { } song && casette._UnlockButton is { ActiveSelf: true } button && UnlockText(song.PurchaseType) is { } text)
                SetUnlockLabel(button, text);
    }

    // The buy button of the album tab that is showing, after songs became owned (it stays up while the studio is shut).
    private void RefreshBuyButton()
    {
        // Turns the tab index back into an album: tab 3 is album value 2. Tab 0 is left out
        // because the all-songs tab has no buy button, and a missing controller fails the pattern,
        // so nothing happens.
        if (_TabController?.prevIndex is int tab && tab >= 1 && tab <= _Panels.Count) SetButton((Enums.SongSets)(tab - 1));
    }

    // The first album's cassettes by unlock way, the starter song first; the other albums keep catalogue order.
    private void OrderFirstAlbum()
    {
        List<Casette> first = SongsManager.OrderByUnlockWay(_AllCasettes.Where(c => c._Song?._Set == Enums.SongSets.MelodiesOfLife), c => c._Song);
        int starter = first.FindIndex(c => c._Song?.Id == StarterSongId);
        // Both -1 (no starter among the cassettes) and 0 (already in front) need no move. From
        // index 4, the four cassettes before it each shift down by one.
        if (starter > 0)
        {
            Casette song = first[starter];
            first.RemoveAt(starter);
            first.Insert(0, song);
        }
        for (int i = 0; i < first.Count; i++)
        {
            first[i].SceneObject.SiblingIndex = i;
            // Stored as well as applied, so that ReturnCasettes restores this order and not the
            // catalogue order noted in Setup.
            first[i]._SortingIndex = i;
        }
    }

    /// <summary>
    /// Puts the cassettes back in two passes: first all go to their home panels, then each takes
    /// its stored place. Places are set only once a panel is complete, and in ascending order, so a
    /// later move doesn't push an already placed cassette along. Places repeat between albums,
    /// which does no harm because each counts only within its own panel.
    /// </summary>
    private void ReturnCasettes()
    {
        foreach (Casette casette in _AllCasettes.OrderBy(c => c._SortingIndex))
        {
            if (casette._Parent is not { } panel) continue;
            casette.SceneObject.SetParent(panel.SceneObject, false);
        }
        foreach (Casette casette in _AllCasettes.OrderBy(c => c._SortingIndex)) casette.SceneObject.SiblingIndex = casette._SortingIndex;
    }
}
