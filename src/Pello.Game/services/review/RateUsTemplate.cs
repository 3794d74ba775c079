/*
 * Builds the rate-us popup's object tree in code and wires it to a RateUs component on the root.
 * Both pages, rating and feedback, are children of the same banner and overlap, so just one should
 * be active at a time. Build fills the component's fields with the stars, texts, panels and submit
 * button; RateUs then works through those references to recolour stars, rebind Submit and swap
 * pages.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The rate-us popup's template ("RateUs"): a banner with Pello, the line about the free song, five stars and
/// Submit; behind it the feedback page with a text box and Send.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class RateUsTemplate
{
    public const string EmptyStar = "art/rewards/rateus/star_empty";
    public const string FullStar = "art/rewards/rateus/star_full";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("RateUs", new Vector2(1100, 760), ownFade: false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 820).Localize("rate_game_title");
        var popup = root.AddComponent<RateUs>();
        // The order is a contract with SetStar, which reads index 0 as empty and index 1 as
        // filled.
        popup._StarSprs = [EmptyStar, FullStar];

        SceneObject rate = Ui.CreateChild(panel, "RatePanel").Stretch().SceneObject;
        Image pello = SceneArt.Picture(rate, "Pello", "art/characters/pello", new Vector2(200, 200), new Vector2(0.5f, 1f), new Vector2(0, -250));
        pello.PreserveAspect = true;
        popup._Description = PopupArt.Body(rate, "Description", new Vector2(0, -20), new Vector2(900, 110), 44);
        popup._Stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // Each listener needs its own copy: a lambda capturing i would see the loop's final
            // value, 5, whichever star was pressed.
            int stars = i + 1;
            // Centres fall at x = -320, -160, 0, 160 and 320; stars 140 wide leave gaps of 20.
            Image star = SceneArt.Picture(rate, "Star" + stars, EmptyStar, new Vector2(140, 140), new Vector2(0.5f), new Vector2((i - 2) * 160, -150));
            star.RaycastTarget = true;
            star.SceneObject.AddComponent<Button>().OnClick.AddListener(() => popup.SetStar(stars));
            star.SceneObject.AddComponent<ButtonClickSound>();
            popup._Stars[i] = star;
        }
        // No click listener is added here, because SetStar replaces it on each pick: 1 to 3 stars
        // lead to the feedback page, 4 or 5 to the store, and 0 binds nothing.
        Button submit = SceneArt.PrimaryButton(rate, "Submit", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        PopupArt.Shrink(submit.Caption(), 26, 44).Localize("rate_game_submit");
        popup.btn = submit;

        SceneObject feedback = Ui.CreateChild(panel, "FeedbackPanel").Stretch().SceneObject;
        SceneArt.Label(feedback, "FeedbackTitle", "", 50, new Vector2(0.5f, 1f), new Vector2(0, -175), new Vector2(900, 70), SceneArt.TitleFont, SceneArt.Brown)
            .Localize("rate_game_feedback_title");
        PopupArt.Body(feedback, "FeedbackDesc", new Vector2(0, 118), new Vector2(900, 80), 40).Localize("rate_game_feedback_desc");
        popup._FeedbackForm = FeedbackField(feedback);
        Button send = SceneArt.PrimaryButton(feedback, "Send", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        PopupArt.Shrink(send.Caption(), 26, 44).Localize("generic_send");
        send.OnClick.AddListener(popup.SendFeedback);
        // The feedback page starts hidden; a low rating hides the rating page and shows this one.
        feedback.SetActive(false);
        (popup._RatePanel, popup._FeedbackPanel) = (rate, feedback);

        Button close = PopupArt.CloseCross(panel);
        // The animation is looked up on the root at click time; without one the click does
        // nothing.
        close.OnClick.AddListener(() => root.GetComponent<PopupAnimation>()?.Close());
        return root;
    }

    /// <summary>
    /// Text and hint share one rectangle, so the hint sits where typing starts; 840 × 190 inside
    /// 900 × 220 leaves margins of 30 and 15.
    /// </summary>
    private static InputField FeedbackField(SceneObject parent)
    {
        Image back = SceneArt.Picture(parent, "Feedback", HubArt.CounterSprite, new Vector2(900, 220), new Vector2(0.5f), new Vector2(0, -50));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Text text = SceneArt.Label(back.SceneObject, "Text", "", 38, new Vector2(0.5f), Vector2.Zero, new Vector2(840, 190), SceneArt.BodyFont, Palette.Ink,
            TextAnchor.UpperLeft);
        text.WordWrap = true;
        Text hint = SceneArt.Label(back.SceneObject, "Placeholder", "", 38, new Vector2(0.5f), Vector2.Zero, new Vector2(840, 190), SceneArt.BodyFont,
            Palette.Disabled, TextAnchor.UpperLeft).Localize("rate_game_feedback_hint");
        var field = back.SceneObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        // Limits the player's text only; FeedbackBody appends the support details afterwards.
        field.CharacterLimit = 1000;
        return field;
    }
}
