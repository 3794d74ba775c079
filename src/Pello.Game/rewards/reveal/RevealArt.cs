using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>What the reveal screens share: a root the popup queue can dim and release, a glow and sparkles, the
/// ribbon heading and a paper tag for the description.</summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class RevealArt
{
    public const string Glow = "art/rigs/giftbox/glow/glow";
    public const string Sparkles = "art/rewards/sparkles";
    public const string Cassette = "art/rewards/reveal/cassette";
    public const string Album = "art/rewards/reveal/album";

    /// <summary>Where a tag's description sits below its name line.</summary>
    public const float TagDescriptionY = -40f;

    /// <summary>The popup root with its fade group and click blocker; the screen's component goes on it.</summary>
    public static (SceneObject Root, CanvasGroup Group) Root(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        root.AddComponent<UIActivator>();
        var group = root.AddComponent<CanvasGroup>();
        SceneArt.FullScreen(root, "Blocker", null, Color.White.WithAlpha(0f)).RaycastTarget = true;
        return (root, group);
    }

    /// <summary>The soft glow and sparkles behind the thing revealed.</summary>
    public static void Halo(SceneObject root, Vector2 at, float size)
    {
        SceneArt.Picture(root, "Glow", Glow, new Vector2(size), new Vector2(0.5f), at);
        SceneArt.Picture(root, "Sparkles", Sparkles, new Vector2(size * 1.25f, size * 0.7f), new Vector2(0.5f), at + new Vector2(0, 30));
    }

    /// <summary>The ribbon heading near the top of the screen.</summary>
    public static Text Heading(SceneObject root, string key)
    {
        var holder = Ui.CreateChild(root, "Heading").Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(900, 150)).SceneObject;
        Text title = PopupArt.RibbonTitle(holder, 900);
        if (key.Length > 0) title.Localize(key);
        return title;
    }

    /// <summary>A paper tag low on the screen holding a name line and a description line.</summary>
    public static (Text Name, Text Description) Tag(SceneObject root, float y)
    {
        Image tag = Paper(root, y, 230);
        Text name = SceneArt.Label(tag.SceneObject, "Name", "", 54, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(880, 76),
            SceneArt.TitleFont, SceneArt.Brown);
        PopupArt.Shrink(name, 30, 54);
        Text desc = PopupArt.Body(tag.SceneObject, "Description", new Vector2(0, TagDescriptionY), new Vector2(880, 90), 38);
        return (name, desc);
    }

    /// <summary>A paper tag low on the screen holding one description line.</summary>
    public static Text DescriptionTag(SceneObject root, float y) =>
        PopupArt.Body(Paper(root, y, 170).SceneObject, "Description", Vector2.Zero, new Vector2(880, 120), 42);

    private static Image Paper(SceneObject root, float y, float height)
    {
        Image tag = SceneArt.Picture(root, "Tag", "art/ui/panel", new Vector2(960, height), new Vector2(0.5f), new Vector2(0, y));
        tag.Type = ImageType.Sliced;
        return tag;
    }

    /// <summary>A round paper backing with an icon on it.</summary>
    public static Image IconOnPaper(SceneObject parent, string name, Vector2 at, float size)
    {
        Image backing = SceneArt.Picture(parent, name, "art/ui/button_round", new Vector2(size), new Vector2(0.5f), at);
        Image icon = SceneArt.Picture(backing.SceneObject, "Icon", null, new Vector2(size * 0.7f), new Vector2(0.5f), Vector2.Zero);
        icon.PreserveAspect = true;
        return icon;
    }
}
