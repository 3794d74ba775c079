using System.Globalization;
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// One hint's buttons: the price button, which spends clovers (cost mode 0), and the locked one naming the level that
/// unlocks it. Which shows is <see cref="SearchHints.Button"/>'s.
/// </summary>
/// <remarks>Main thread.</remarks>
public class SearchHintHolder : Component
{
    public Enums.Hint _Hint;
    public int _CostMode;
    public Button? _PriceButton;
    public Text? _Price;
    public SceneObject? _Locked;
    public Text? _LockedText;

    /// <summary>Uses the hint with the holder's cost mode.</summary>
    public Action<int>? OnUse;

    public HintButtonState State { get; private set; } = HintButtonState.Hidden;

    protected override void Awake() => _PriceButton?.OnClick.AddListener(() => OnUse?.Invoke(_CostMode));

    public void SetAvailableButton(int levelNumber, bool isInFute)
    {
        State = SearchHints.Button(_Hint, levelNumber, isInFute);
        _PriceButton?.SceneObject.SetActive(State == HintButtonState.Price);
        _Locked?.SetActive(State == HintButtonState.Locked);
        if (_Price is not null) _Price.Value = SearchHints.Price(_Hint).ToString("N0", CultureInfo.CurrentCulture);
        if (_LockedText is not null) _LockedText.Value = HintTable.LockedText(HintTable.UnlockLevel(Enums.MainGames.WordSearch, _Hint));
    }

    public void DisableAll()
    {
        State = HintButtonState.Hidden;
        _PriceButton?.SceneObject.SetActive(false);
        _Locked?.SetActive(false);
    }

    /// <summary>The lesson's pulse on the price button until it is pressed once.</summary>
    public void Pulse(Action onPressed)
    {
        if (_PriceButton is not { } button) return;
        Transform t = button.SceneObject.Transform;
        t.TweenScale(1.05f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(button);
        void Once()
        {
            button.OnClick.RemoveListener(Once);
            Tween.KillTweensOf(t);
            t.LocalScale = Vector2.One;
            onPressed();
        }
        button.OnClick.AddListener(Once);
    }
}
