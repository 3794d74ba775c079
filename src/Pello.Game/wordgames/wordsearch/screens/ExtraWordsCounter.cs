using System.Globalization;
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The extra-words counter button: how many extra words this board has; a word found twice shakes it. Its type names
/// the game whose list it opens (1: word search, the board's own extra words).
/// </summary>
/// <remarks>Main thread.</remarks>
public class ExtraWordsCounter : Component
{
    public int _Type = 1;
    public Text? _Count;

    public int Shown { get; private set; }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => ExtraWordsList.Open(_Type));

    public void SetNumExtraWordsFound(int count)
    {
        Shown = count;
        if (_Count is not null) _Count.Value = count.ToString(CultureInfo.CurrentCulture);
    }

    public void Shake()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        Tween.KillTweensOf(rt.Transform);
        rt.Transform.LocalRotation = 0f;
        rt.Transform.TweenPunchRotation(new Vector3(0f, 0f, 14f), 0.5f, 8, 0.5f).SetLink(this);
    }
}
