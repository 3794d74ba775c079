using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The title of the song that plays, typed out again whenever the selected song changes. A title that starts empty
/// stays empty: songs are recorded but not shown.
/// </summary>
/// <remarks>Main thread.</remarks>
public class DisplayCurrentSong : Component
{
    public const string DefaultSongId = "8d98a1e1-60cf-4ca8-af84-b2188f3f22aa";

    public Text? _SongTitle;
    public Typewriter? _Animator;

    /// <summary>The song id handled last; survives disabling.</summary>
    public string prevId = string.Empty;

    protected override void OnEnable()
    {
        if (SaveSafeArea.HasSafeArea() && _SongTitle is not null) _SongTitle.Margins = default;
        ReferenceHolder.SongChange += SongUpdate;
        LocalizationManager.Instance.OnLanguageChanged += UpdateCurrentSong;
        SongUpdate(App.m_PlayerProfile?._SelectedSong ?? DefaultSongId);
    }

    protected override void OnDisable()
    {
        ReferenceHolder.SongChange -= SongUpdate;
        LocalizationManager.Instance.OnLanguageChanged -= UpdateCurrentSong;
    }

    public void UpdateCurrentSong() => SongUpdate(App.m_PlayerProfile?._SelectedSong ?? string.Empty);

    public void SongUpdate(string id)
    {
        if (string.IsNullOrEmpty(id)) id = SongsManager.GetSelectedSong()?.Id ?? string.Empty;
        if (id != prevId && _SongTitle is { Value.Length: > 0 })
        {
            string name = SongsManager.GetSongById(id)?.ItemName ?? string.Empty;
            if (_Animator is not null) _Animator.Type(name);
            else _SongTitle.Value = name;
        }
        prevId = id;
    }
}
