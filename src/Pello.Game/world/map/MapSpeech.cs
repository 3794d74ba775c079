using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The map's speech bubble: a long text shown a page at a time, cut at word boundaries. The next button shows while
/// text remains, the okay button on the last page; okay runs the caller's callback and closes the bubble.
/// </summary>
/// <remarks>Main thread; on the bubble's root, which it switches on and off.</remarks>
public class MapSpeech : Component
{
    public Text? tmpText;
    public Button? nextButton, okayButton;
    public SceneObject? raycastBlocker;

    private readonly SpeechPager _pager = new();
    private Action? onOkayCallback;

    public int charLimit
    {
        get => _pager.charLimit;
        set => _pager.charLimit = value;
    }

    public string fullText => _pager.fullText;

    public int currentIndex => _pager.currentIndex;

    public void Initialize(string text, bool raycastBlock, Action? callback)
    {
        raycastBlocker?.SetActive(raycastBlock);
        onOkayCallback = callback;
        SceneObject.SetActive(true);
        SceneObject.SetAsLastSibling();
        Transform.LocalScale = new Vector2(0.8f, 0.8f);
        Transform.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetLink(this);
        _pager.Start(text);
        Show();
    }

    /// <summary>The next page; nothing once the end is shown.</summary>
    public void UpdateText()
    {
        _pager.Next();
        Show();
    }

    public void OnNextButtonClicked() => UpdateText();

    public void OnOkayButtonClicked()
    {
        Action? callback = onOkayCallback;
        onOkayCallback = null;
        callback?.Invoke();
        SceneObject.SetActive(false);
    }

    private void Show()
    {
        if (tmpText is not null) tmpText.Value = _pager.Page;
        nextButton?.SceneObject.SetActive(_pager.HasMore);
        okayButton?.SceneObject.SetActive(!_pager.HasMore);
    }
}
