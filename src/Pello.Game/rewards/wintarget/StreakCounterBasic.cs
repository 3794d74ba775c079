using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The win-target badge's counter: the slider fills from the count before this win to the count now.</summary>
/// <remarks>Main thread; the numbers come from <see cref="StreakManager.Counter"/>.</remarks>
public class StreakCounterBasic : Component
{
    public const float FillDelay = 1f;
    public const float FillSeconds = 1f;

    public Text? _Description, _CounterText;
    public Slider? _StreakSlider;

    protected override void OnEnable()
    {
        int target = StreakManager.GetTotalWinTarget();
        _Description?.SetLocalizedText("streak_basic_level_complete", target.ToString(CultureInfo.CurrentCulture));
        (int before, int after) = StreakManager.Counter();
        if (_CounterText is not null) _CounterText.Value = StreakManager.CounterText(before);
        if (_StreakSlider is not { } slider) return;
        slider.Value = StreakManager.BasicSliderStart();
        slider.TweenValue(Math.Max(slider.Value, after / (float)target), FillSeconds).SetDelay(FillDelay).SetLink(this)
            .OnComplete(() =>
            {
                if (_CounterText is not null) _CounterText.Value = StreakManager.CounterText(after);
            });
    }
}
