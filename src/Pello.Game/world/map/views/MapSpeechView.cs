/*
 * Assembles the speech panel under the given canvas and hands its text, blocker and two buttons to
 * a MapSpeech component, which also receives the button clicks. The component is added first
 * because the later steps fill its fields and bind its methods. The finished root is returned
 * inactive, so the caller gets a hidden panel.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Builds the map's speech bubble over the main interface: a paper bubble with its tail, the text, next and okay.</summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class MapSpeechView
{
    public static MapSpeech Build(SceneObject canvas)
    {
        SceneObject root = Ui.CreateChild(canvas, "MapSpeech").Stretch().SceneObject;
        var speech = root.AddComponent<MapSpeech>();
        Image blocker = SceneArt.FullScreen(root, "Blocker", null, Palette.Brown.WithAlpha(0.25f));
        // As a raycast target the full-screen tint takes presses itself, so they do not reach
        // interface elements beneath it.
        blocker.RaycastTarget = true;
        speech.raycastBlocker = blocker.SceneObject;

        // Pello speaks from the bubble's lower left.
        PelloFigure.CreateInterface(root, new Vector2(0.5f), new Vector2(-560, -330), 0.75f);
        Image bubble = SceneArt.Picture(root, "Bubble", "art/ui/panel", new Vector2(980, 360), new Vector2(0.5f), new Vector2(90, 80));
        bubble.Type = ImageType.Sliced;
        bubble.RaycastTarget = true;
        Image tail = SceneArt.Picture(bubble.SceneObject, "Tail", "art/world/map/speech_tail", new Vector2(120, 90), new Vector2(0.5f, 0f), new Vector2(-410, -36));
        // The negative x scale mirrors the tail picture left to right.
        tail.Transform.LocalScale = new Vector2(-1f, 1f);
        speech.tmpText = SceneArt.Label(bubble.SceneObject, "SpeechText", "", 40, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(880, 200));
        speech.tmpText.AutoSize = true;
        speech.tmpText.FontSizeMin = 24;
        speech.tmpText.FontSizeMax = 40;

        // Next and okay share one anchor and offset, so they overlap if both are active.
        speech.nextButton = SceneArt.PrimaryButton(bubble.SceneObject, "SpeechNext", "", new Vector2(0.5f, 0f), new Vector2(0, 10));
        speech.nextButton.Caption().Localize("generic_next");
        speech.nextButton.OnClick.AddListener(speech.OnNextButtonClicked);
        speech.okayButton = SceneArt.PrimaryButton(bubble.SceneObject, "SpeechOkay", "", new Vector2(0.5f, 0f), new Vector2(0, 10));
        speech.okayButton.Caption().Localize("generic_okay");
        speech.okayButton.OnClick.AddListener(speech.OnOkayButtonClicked);
        root.SetActive(false);
        return speech;
    }
}
