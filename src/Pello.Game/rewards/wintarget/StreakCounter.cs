using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The win-target counter: the win count before this win, then, half a second later, the count now with a sparkle.</summary>
/// <remarks>Main thread; the numbers come from <see cref="StreakManager.Counter"/>.</remarks>
public class StreakCounter : Component
{
    public Text? _Counter, _Description;
    public SceneObject? _Particle, _Day, _Streak;

    protected override void OnEnable()
    {
        _Description?.SetLocalizedText("streak_games_a_day", StreakManager.GetTotalWinTarget().ToString(CultureInfo.CurrentCulture));
        if (StreakManager.IsDailyGoalCompleted()) return;
        _Day?.SetActive(true);
        _Streak?.SetActive(false);
        (int before, int after) = StreakManager.Counter();
        if (_Counter is not null) _Counter.Value = StreakManager.CounterText(before);
        Tween.DelayedCall(0.5f, () =>
        {
            _Particle?.SetActive(true);
            if (_Counter is not null) _Counter.Value = StreakManager.CounterText(after);
        }, ignoreTimeScale: true).SetLink(this);
    }
}
