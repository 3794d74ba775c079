/*
 * Builds the song-credits popup and, separately, the row repeated in it for a producer. Build lays
 * out an empty column and hands it, with the row's key, to MusicCreditProducers, which fills it
 * from the song data when it awakes. The two methods are tied by that key and by the row's child
 * order.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The templates "hub/music_credits" (a panel listing the song producers) and "hub/music_credit_row" (one producer
/// with the video and streaming buttons as children 1 and 2).
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class MusicCreditsTemplate
{
    public const string Key = "hub/music_credits";
    public const string RowKey = "hub/music_credit_row";

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject panel, Button close) = SettingsRowView.Popup("MusicCredits", new Vector2(1000, 760), "settings_credits");
        close.OnClick.AddListener(() => root.SetActive(false));
        RectTransform list = Ui.CreateChild(panel, "List").Place(new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(860, 520),
            new Vector2(0.5f, 1f));
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 16;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep the 860 by 110 size that BuildRow gives them; the column places them without
        // resizing.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        var credits = root.AddComponent<MusicCreditProducers>();
        credits._Panel = RowKey;
        credits._Content = list;
        return root;
    }

    /// <summary>
    /// Creation order matters: the label becomes child 0, Video child 1 and Streaming child 2, and
    /// MusicCreditProducers wires the buttons by those indexes, so a further child belongs after
    /// them.
    /// </summary>
    public static SceneObject BuildRow()
    {
        var row = new SceneObject("CreditRow");
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(860, 110);
        SceneArt.Label(row, "Producer", "", 44, new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(500, 80), SceneArt.TitleFont, Palette.Brown,
            TextAnchor.MiddleLeft);
        HubArt.RoundButton(row, "Video", "art/hub/icons/play", new Vector2(1f, 0.5f), new Vector2(-200, 0), 100f);
        HubArt.RoundButton(row, "Streaming", "art/hub/settings/credits", new Vector2(1f, 0.5f), new Vector2(-70, 0), 100f);
        return row;
    }
}
