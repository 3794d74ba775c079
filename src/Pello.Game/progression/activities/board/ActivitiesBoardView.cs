using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The activities board's layout in the 1920 × 1080 reference: a cork board with the back button and the title
/// ribbon, the eight category tabs, the scrolling column of cards and the empty note. The tabs are made when the
/// board first shows, the cards when a tab first needs them.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class ActivitiesBoardView
{
    public const string Art = "art/activities/board/";
    public const float ColumnWidth = 1400f, TabWidth = 190f, TabSpacing = 8f;

    /// <summary>Builds the board, switched off, under the hub's canvas and gives it to the registry.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        SceneObject root = GameSelectorTemplate.SkyScreen("Activities");
        root.SetActive(false);
        root.SetParent(canvas, false);
        root.GetComponent<Image>()!.Sprite = Art + "background";
        var creator = root.AddComponent<ActivityCreator>();

        Image ribbon = SceneArt.Picture(root, "Ribbon", "art/hub/selector/ribbon", new Vector2(720, 140), new Vector2(0.5f, 1f), new Vector2(0, -96));
        ribbon.Type = ImageType.Sliced;
        Text title = SceneArt.Label(ribbon.SceneObject, "Title", "", 60, new Vector2(0.5f), new Vector2(0, 10), new Vector2(560, 96),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).Localize("hub_activities").FitOneLine(34, 60);
        title.MaterialPreset = "maroon";
        HubArt.RoundButton(root, "Back", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(110, -100), 130f).OnClick.AddListener(creator.Close);

        RectTransform tabs = Ui.CreateChild(root, "Tabs").Place(new Vector2(0.5f, 1f), new Vector2(0, -232),
            new Vector2(ActivityCreator.TabOrder.Length * (TabWidth + TabSpacing), 100));
        var row = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = TabSpacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        creator._NavigationContent = tabs.SceneObject;
        creator._NavigatorObj = Tab;

        (creator._Scroll, creator._Container) = Column(root);
        creator._NonAvailable = Empty(root);
        creator._Panel = ActivityCardView.Build;
        creator._HiddenTaskSprite = Art + "hidden";
        if (ReferenceHolder.Instance is { } registry) registry._Activities = root;
        return root;
    }

    private static NavigatorObj Tab(SceneObject parent)
    {
        Image back = SceneArt.Picture(parent, "Tab", "art/hub/selector/tab", new Vector2(TabWidth, 96));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        var tab = back.SceneObject.AddComponent<NavigatorObj>();
        tab._Button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        tab._SetImage = SceneArt.Picture(back.SceneObject, "Selected", "art/hub/selector/tab_selected", new Vector2(TabWidth, 96));
        tab._SetImage.Type = ImageType.Sliced;
        tab._Title = SceneArt.Label(back.SceneObject, "Title", "", 32, new Vector2(0.5f), new Vector2(0, 4), new Vector2(TabWidth - 12, 80),
            SceneArt.TitleFont, ActivityCreator.TitleColor).FitOneLine(18, 32, 6);
        return tab;
    }

    private static (ScrollRect, SceneObject) Column(SceneObject root)
    {
        RectTransform view = Ui.CreateChild(root, "Scroll");
        view.AnchorMin = new Vector2(0.5f, 0f);
        view.AnchorMax = new Vector2(0.5f, 1f);
        view.OffsetMin = new Vector2(-ColumnWidth / 2f - 20f, 24f);
        view.OffsetMax = new Vector2(ColumnWidth / 2f + 20f, -300f);
        (ScrollRect scroll, RectTransform content) = VerticalList(view, "Container", TextAnchor.UpperCenter);
        var list = content.GetComponent<VerticalLayoutGroup>()!;
        list.Spacing = 28;
        list.Padding = new RectOffset(0, 0, 16, 24);
        return (scroll, content.SceneObject);
    }

    /// <summary>A window that scrolls up and down over a column its children stack in, as wide as the window.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) VerticalList(RectTransform view, string name, TextAnchor align)
    {
        ScrollRect scroll = ScrollWindow.Make(view);
        RectTransform content = Ui.CreateChild(view.SceneObject, name);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.ChildAlignment = align;
        list.ChildControlWidth = list.ChildControlHeight = false;
        list.ChildForceExpandWidth = list.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return (scroll, content);
    }

    // The note shown when a tab has nothing to do.
    private static SceneObject Empty(SceneObject root)
    {
        Image note = SceneArt.Picture(root, "NonAvailable", Art + "card", new Vector2(1000, 380), new Vector2(0.5f), new Vector2(0, -120));
        note.Type = ImageType.Sliced;
        SceneArt.Picture(note.SceneObject, "Pin", ActivityProgressTemplate.PinSprite, new Vector2(96, 96), new Vector2(0.5f, 1f), new Vector2(0, -10));
        SceneArt.Picture(note.SceneObject, "Icon", "art/activities/dailyfun", new Vector2(150, 150), new Vector2(0.5f), new Vector2(0, 40))
            .PreserveAspect = true;
        SceneArt.Label(note.SceneObject, "Text", "", 40, new Vector2(0.5f), new Vector2(0, -95), new Vector2(860, 120), SceneArt.BodyFont, Palette.Ink)
            .Localize("activities_none");
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }
}
