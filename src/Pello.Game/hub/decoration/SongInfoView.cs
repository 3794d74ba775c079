using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub's little radio under the corner buttons: the title of the song that plays, typed out when it changes, and
/// the local time. It shows once the player has won a few games (the core buttons decide).
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class SongInfoView
{
    public static SceneObject Build(SceneObject safe)
    {
        Image pill = SceneArt.Picture(safe, "SongInfo", HubArt.CounterSprite, new Vector2(360, 116), new Vector2(1f, 1f), new Vector2(-205, -262));
        pill.Type = ImageType.Sliced;
        Image icon = SceneArt.Picture(pill.SceneObject, "Icon", "art/hub/icons/music", new Vector2(84, 84), new Vector2(0f, 0.5f), new Vector2(56, 0));
        icon.PreserveAspect = true;

        // Not empty: the first song is shown, not only recorded.
        Text title = SceneArt.Label(pill.SceneObject, "SongTitle", "...", 32, new Vector2(0.5f), new Vector2(44, 18), new Vector2(240, 48),
            SceneArt.TitleFont, SceneArt.Brown);
        title.WordWrap = false;
        title.AutoSize = true;
        title.FontSizeMax = 32;
        title.FontSizeMin = 18;
        var song = pill.SceneObject.AddComponent<DisplayCurrentSong>();
        song._SongTitle = title;
        song._Animator = title.SceneObject.AddComponent<Typewriter>();

        Text clock = SceneArt.Label(pill.SceneObject, "LocalTime", "", 28, new Vector2(0.5f), new Vector2(44, -22), new Vector2(240, 40),
            SceneArt.BodyFont, Palette.Ink);
        clock.WordWrap = false;
        clock.SceneObject.AddComponent<DisplayLocalTime>();
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }
}
