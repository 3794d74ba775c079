/*
 * Enabling starts an endless routine and disabling stops it, while the position lives in a field
 * and so outlasts the routine.
 */
using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Animates a "loading" ellipsis: "", ".", "..", "..." every 0.2 s, picking up where it stopped.</summary>
/// <remarks>Main thread.</remarks>
public class LoadingDots : Component
{
    public const float FrameSeconds = 0.2f;

    public Text? loadingText;

    public readonly List<string> dots = ["", ".", "..", "..."];

    public int index;

    protected override void OnEnable() => StartRoutine(Animate());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Animate()
    {
        while (true)
        {
            // TitleScreenView assigns the text only after adding the component, so a step must
            // cope with having none.
            if (loadingText is not null) loadingText.Value = dots[index];
            index = (index + 1) % dots.Count;
            yield return new WaitForSeconds(FrameSeconds);
        }
    }
}
