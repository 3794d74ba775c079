/*
 * Shows the extra-word count and opens the list for its type. Both shakes run through one routine
 * that differs only in axis, and a shared flag lets a single shake run at a time.
 */
using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The extra-words counter button: the number found on this level; it shakes and opens the list.</summary>
/// <remarks>Main thread.</remarks>
public sealed class ExtraWords : Component
{
    public const float ShakeAmount = 10f;
    public const float ShakeStep = 0.05f;

    public int _Type;
    public Text? extraWordsText;

    private bool shaking;

    public void SetNumExtraWordsFound(int n)
    {
        if (extraWordsText is not null) extraWordsText.Value = n.ToString(CultureInfo.CurrentCulture);
    }

    public void Shake() => _ = ShakeAlong(new Vector2(1, 0));

    public void ShakeY() => _ = ShakeAlong(new Vector2(0, 1));

    public void OpenList() => ExtraWordsUI.Open(_Type);

    private async Task ShakeAlong(Vector2 axis)
    {
        // A second shake during the first would take a displaced position as its origin, so it is
        // ignored.
        if (shaking || !SceneObject.ActiveInHierarchy) return;
        shaking = true;
        var rt = GetComponent<RectTransform>()!;
        Vector2 origin = rt.AnchoredPosition;
        float direction = 1f;
        try
        {
            for (int i = 0; i < 5; i++, direction = -direction)
            {
                // With an amount of 10 the five steps are +10, -10, +10, -10 and back to the
                // origin, 0.05 seconds each, about a quarter second in all.
                rt.AnchoredPosition = i == 4 ? origin : origin + axis * direction * ShakeAmount;
                await Delay(ShakeStep);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        rt.AnchoredPosition = origin;
        shaking = false;
    }
}
