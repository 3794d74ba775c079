using System.Globalization;
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The extra-words counter button of the word games: the number found on this level; it shakes and opens the
/// list of its game (<see cref="_Type"/>: 0 word connect, 1 word search).</summary>
/// <remarks>Main thread.</remarks>
public sealed class ExtraWords : Component
{
    public const float ShakeAmount = 10f;
    public const float ShakeStep = 0.05f;

    public int _Type;
    public Text? extraWordsText;

    private bool shaking;

    /// <summary>The number shown.</summary>
    public int Shown { get; private set; }

    /// <summary>The button with its count in the top-right corner; a press opens the game's list.</summary>
    public static ExtraWords Create(SceneObject parent, string icon, Vector2 anchor, Vector2 at, float size, int type,
        string sprite = HubArt.RoundButtonSprite)
    {
        Button button = HubArt.RoundButton(parent, "ExtraWords", icon, anchor, at, size, sprite);
        Text count = SceneArt.Label(button.SceneObject, "Count", "0", 34, new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(60, 44), SceneArt.TitleFont,
            Pello.Platform.Rendering.Color.White);
        count.MaterialPreset = "maroon";
        var counter = button.SceneObject.AddComponent<ExtraWords>();
        counter._Type = type;
        counter.extraWordsText = count;
        button.OnClick.AddListener(counter.OpenList);
        return counter;
    }

    public void SetNumExtraWordsFound(int n)
    {
        Shown = n;
        if (extraWordsText is not null) extraWordsText.Value = n.ToString(CultureInfo.CurrentCulture);
    }

    public void Shake() => ShakeAlong(new Vector2(1, 0)).Forget(this);

    public void ShakeY() => ShakeAlong(new Vector2(0, 1)).Forget(this);

    public void OpenList() => ExtraWordsUI.Open(_Type);

    private async Task ShakeAlong(Vector2 axis)
    {
        if (shaking || !SceneObject.ActiveInHierarchy) return;
        shaking = true;
        var rt = GetComponent<RectTransform>()!;
        Vector2 origin = rt.AnchoredPosition;
        float direction = 1f;
        try
        {
            for (int i = 0; i < 5; i++, direction = -direction)
            {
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
