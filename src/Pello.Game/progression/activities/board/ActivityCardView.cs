using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One card of the board: a pinned paper note with the activity's icon, title and text on the left, the stars and
/// the button on the right, and the checklist along the bottom for activities of several steps.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class ActivityCardView
{
    private const float Width = ActivitiesBoardView.ColumnWidth, RightColumn = 360f, ChecklistRow = 100f;

    public static ActivityPanel Build(SceneObject parent)
    {
        Image note = SceneArt.Picture(parent, "ActivityCard", ActivitiesBoardView.Art + "card", new Vector2(Width, ActivityPanel.OneStepHeight));
        note.Type = ImageType.Sliced;
        SceneObject card = note.SceneObject;
        // Laid out from the top: a taller card grows downwards into its checklist.
        var panel = card.AddComponent<ActivityPanel>();
        Vector2 top = new(0f, 1f);

        panel._PinboardIcon = SceneArt.Picture(card, "Icon", null, new Vector2(170, 170), top, new Vector2(135, -150));
        panel._PinboardIcon.PreserveAspect = true;
        SceneArt.Picture(card, "Pin", ActivityProgressTemplate.PinSprite, new Vector2(80, 80), top, new Vector2(135, -44));

        float textLeft = 250f, textWidth = Width - textLeft - RightColumn - 30f;
        panel._ActivityName = SceneArt.Label(card, "Title", "", 50, top, new Vector2(textLeft + textWidth / 2f, -52), new Vector2(textWidth, 66),
            SceneArt.TitleFont, Palette.Brown, TextAnchor.MiddleLeft).FitOneLine(30, 50, 0);
        panel._Description = SceneArt.Label(card, "Description", "", 34, top, new Vector2(textLeft + textWidth / 2f, -126), new Vector2(textWidth, 86),
            SceneArt.BodyFont, Palette.Ink, TextAnchor.UpperLeft);
        panel._Description.AutoSize = true;
        panel._Description.FontSizeMin = 24;
        panel._Description.FontSizeMax = 34;

        // The stars: a bar with its count, or one line of text in its place.
        Image track = SceneArt.Picture(card, "StarBar", "art/ui/counter_pill", new Vector2(440, 52), top, new Vector2(textLeft + 220 + 40, -208));
        track.Type = ImageType.Sliced;
        track.Color = Palette.Sand;
        Image fill = SceneArt.Picture(track.SceneObject, "Fill", "art/ui/counter_pill", new Vector2(426, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Palette.Gold;
        panel._Slider = fill;
        panel._StarValue = SceneArt.Label(track.SceneObject, "Value", "", 32, new Vector2(0.5f), new Vector2(0, 2), new Vector2(400, 48),
            SceneArt.TitleFont, Palette.Brown);
        SceneArt.Picture(track.SceneObject, "Star", ActivityProgressPopup.StarSprite, new Vector2(76, 76), new Vector2(0f, 0.5f), new Vector2(-10, 2))
            .PreserveAspect = true;
        panel._SingleTask = SceneArt.Label(card, "SingleTask", "", 40, top, new Vector2(textLeft + 260, -208), new Vector2(520, 56),
            SceneArt.TitleFont, Palette.Brown, TextAnchor.MiddleLeft);
        panel._SingleTask.SceneObject.SetActive(false);

        Button button = SceneArt.PrimaryButton(card, "DoActivity", "", new Vector2(1f, 1f), new Vector2(-RightColumn / 2f - 10f, -130));
        button.SceneObject.AddComponent<ButtonClickSound>();
        panel._Button = button;
        panel._ButtonText = button.Caption().FitOneLine(26, 44);
        panel._CompletePin = SceneArt.Picture(card, "Complete", ActivitiesBoardView.Art + "check", new Vector2(150, 150), new Vector2(1f, 1f),
            new Vector2(-RightColumn / 2f - 10f, -130)).SceneObject;
        panel._CompletePin.SetActive(false);

        Checklist(card, panel);
        panel._Task = Row;
        return panel;
    }

    private static void Checklist(SceneObject card, ActivityPanel panel)
    {
        RectTransform area = Ui.CreateChild(card, "Checklist").Place(new Vector2(0.5f, 0f), new Vector2(0, 20),
            new Vector2(Width - 80f, ActivityPanel.MinChecklistHeight), new Vector2(0.5f, 0f));
        Image box = area.SceneObject.AddComponent<Image>();
        box.Sprite = ActivitiesBoardView.Art + "checklist";
        box.Type = ImageType.Sliced;
        panel._Checklist = box.SceneObject;
        RectTransform view = Ui.CreateChild(box.SceneObject, "Scroll").Stretch(24, 14, 44, 14);
        (ScrollRect scroll, RectTransform content) = ActivitiesBoardView.VerticalList(view, "Content", TextAnchor.UpperLeft);
        panel._ChecklistScroll = scroll;
        panel._ChecklistContent = content.SceneObject;

        // The bar says there is more below; its thumb follows the list.
        RectTransform bar = Ui.CreateChild(box.SceneObject, "Scrollbar").Stretch(0, 24, 14, 24);
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.OffsetMin = new Vector2(-30f, 24f);
        Image track = bar.SceneObject.AddComponent<Image>();
        track.Sprite = ActivitiesBoardView.Art + "scrollbar";
        track.Type = ImageType.Sliced;
        track.Color = track.Color.WithAlpha(0.5f);
        Image thumb = SceneArt.Picture(bar.SceneObject, "Thumb", ActivitiesBoardView.Art + "scrollbar", new Vector2(16, 90), new Vector2(0.5f, 1f),
            new Vector2(0, -45));
        thumb.Type = ImageType.Sliced;
        thumb.Color = Palette.Brown.WithAlpha(0.55f);
        scroll.OnValueChanged.AddListener(position =>
        {
            float travel = MathF.Max(0f, bar.Rect.Height - 90f);
            thumb.RectTransform.AnchoredPosition = new Vector2(0, -45 - (1f - Math.Clamp(position.Y, 0f, 1f)) * travel);
        });
        panel._ChecklistScrollbar = bar.SceneObject;
    }

    private static ActivityTask Row(SceneObject parent)
    {
        RectTransform row = Ui.CreateChild(parent, "Task");
        row.SizeDelta = new Vector2(Width - 160f, ChecklistRow);
        var task = row.SceneObject.AddComponent<ActivityTask>();
        task._Check = SceneArt.Picture(row.SceneObject, "Check", ActivitiesBoardView.Art + "check", new Vector2(72, 72), new Vector2(0f, 0.5f), new Vector2(50, 0))
            .SceneObject;
        task._NotCheck = SceneArt.Picture(row.SceneObject, "NotCheck", ActivitiesBoardView.Art + "uncheck", new Vector2(72, 72), new Vector2(0f, 0.5f),
            new Vector2(50, 0)).SceneObject;
        task._Description = SceneArt.Label(row.SceneObject, "Description", "", 36, new Vector2(0f, 0.5f), new Vector2(110 + (Width - 300f) / 2f, 0),
            new Vector2(Width - 300f, 90), SceneArt.BodyFont, ActivityPanel.OpenStepColor, TextAnchor.MiddleLeft);
        task._Description.AutoSize = true;
        task._Description.FontSizeMin = 24;
        task._Description.FontSizeMax = 36;
        return task;
    }
}
