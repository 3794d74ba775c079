using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The music credits: one row per producer with buttons to the producer's video and streaming pages.</summary>
/// <remarks>Main thread. A row template holds a text and, as children 1 and 2, two buttons.</remarks>
public class MusicCreditProducers : Component
{
    /// <summary>Key of the row template.</summary>
    public string? _Panel;
    public RectTransform? _Content;

    protected override void Awake()
    {
        if (_Panel is null || _Content is null || Engine.Current is not { } engine) return;
        foreach ((string producer, string video, string streaming) in SongsManager.GetUniqueFeaturedArtistSongsInfo())
        {
            if (engine.Templates.Build(_Panel) is not { } row) continue;
            row.SetParent(_Content.SceneObject, false);
            if (row.GetComponentInChildren<Text>(true) is { } name) name.Value = producer;
            Link(row, 1, video, show: true);
            Link(row, 2, streaming, show: streaming.Length > 0);
            row.SetActive(true);
        }
    }

    private static void Link(SceneObject row, int child, string url, bool show)
    {
        if (row.ChildCount <= child) return;
        SceneObject obj = row.GetChild(child);
        obj.SetActive(show);
        if (!show || obj.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(() =>
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
            PlatformServices.UrlOpener?.Open(url);
        });
    }
}
