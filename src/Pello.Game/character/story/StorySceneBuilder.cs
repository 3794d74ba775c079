/*
 * Assembles the story scene in code and wires its parts into one StoryIntroduction component,
 * which turns the pages afterwards. Build adds the background, then a hidden character for each
 * mood, then the speech box, so that later parts draw over earlier ones. Pictures, Moods and the
 * localized texts are matched by page index, so they must keep the same order.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The scene "StoryIntroduction": a picture per page, Pello in the page's mood and the speech box. Nothing in the
/// game opens it yet; it leaves for the hub when it ends.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class StorySceneBuilder
{
    public const string Name = "StoryIntroduction";

    private static readonly string[] Pictures =
    [
        "art/hub/garden_background", "art/world/garden/background", "art/world/garden/background",
        "art/world/greenhouse/background", "art/world/treehouse/background",
    ];

    /// <summary>
    /// One character is built per entry; StoryIntroduction.Next hides entry index - 1 before it
    /// shows entry index.
    /// </summary>
    private static readonly Enums.PelloAnimation[] Moods =
    [
        Enums.PelloAnimation.Breathe, Enums.PelloAnimation.LittleDance, Enums.PelloAnimation.Curious,
        Enums.PelloAnimation.Jump, Enums.PelloAnimation.LittleDance,
    ];

    public static void Build(Scene scene)
    {
        SceneArt.MainCamera(scene);
        Canvas canvas = Ui.CreateCanvas(scene, "StoryCanvas", match: 0.5f);
        var story = canvas.SceneObject.AddComponent<StoryIntroduction>();
        story._BG = SceneArt.FullScreen(canvas.SceneObject, "Background", Pictures[0]);
        story._BG.SceneObject.AddComponent<EnvelopeFit>();
        story._BG.RaycastTarget = true;
        story._Scenes = Pictures;
        story._Expressions = Moods.Select((mood, i) => Expression(canvas.SceneObject, i, mood)).ToArray();
        // Keys count from 1 but pages from 0: page 0 shows story_page_1 and page 4 story_page_5.
        story._Strs = Enumerable.Range(1, StoryIntroduction.Pages)
            .Select(n => LocalizationManager.Instance.GetLocalizedValue("story_page_" + n)).ToArray();

        Image box = SceneArt.Picture(canvas.SceneObject, "Speech", "art/ui/panel", new Vector2(1500, 300), new Vector2(0.5f, 0f), new Vector2(0, 200));
        box.Type = ImageType.Sliced;
        story._Speech = box.SceneObject;
        story._SpeechText = SceneArt.Label(box.SceneObject, "Text", "", 48, new Vector2(0.5f), new Vector2(0, 10), new Vector2(1380, 240),
            SceneArt.BodyFont, Palette.Ink);
        var typing = story._SpeechText.SceneObject.AddComponent<Typewriter>();
        typing.CharactersPerSecond = 40f;
        story._TextAnimator = typing;
        story._Next = SceneArt.PrimaryButton(box.SceneObject, "StoryNext", "", new Vector2(1f, 0f), new Vector2(-170, 0));
        story._Next.Caption().Localize("new_user_next");
        // Hidden until the typewriter raises TypingFinished, which StoryIntroduction.Awake hooks
        // up; shown earlier, it would let the player leave a page still being typed.
        story._Next.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The mood is set first and the holder hidden last, so ShowPage only has to switch the holder
    /// on.
    /// </summary>
    private static SceneObject Expression(SceneObject canvas, int page, Enums.PelloAnimation mood)
    {
        var holder = Ui.CreateChild(canvas, "Expression" + (page + 1)).Stretch().SceneObject;
        PelloCharacter pello = PelloFigure.CreateInterface(holder, new Vector2(0.5f), new Vector2(0, -60), unitScale: 1f);
        pello.SetAnimation(mood);
        holder.SetActive(false);
        return holder;
    }
}
