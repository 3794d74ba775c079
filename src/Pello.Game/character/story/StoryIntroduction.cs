using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The story of five pages told in a speech box: each page types itself out (a tap shows it whole), the continue
/// button comes back when it is written, and after the fifth page the hub loads.
/// </summary>
/// <remarks>Main thread.</remarks>
public class StoryIntroduction : Component, IPointerDownHandler
{
    public const int Pages = 5;
    public const string SeenStoryKey = "SeenStory";

    public string[] _Strs = [];
    public SceneObject[] _Expressions = [];
    public string[] _Scenes = [];
    public Typewriter? _TextAnimator;
    public Text? _SpeechText;
    public Image? _BG;
    public Button? _Next;
    public SceneObject? _Speech;

    public int index;

    protected override void Awake()
    {
        _Next?.OnClick.AddListener(Next);
        if (_TextAnimator is not null) _TextAnimator.TypingFinished += () => _Next?.SceneObject.SetActive(true);
    }

    protected override void Start() => ShowPage(0);

    // A tap anywhere while a page types shows it whole.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_TextAnimator is { IsRunning: true } typing) typing.Skip();
    }

    public void Next()
    {
        _Next?.SceneObject.SetActive(false);
        index++;
        if (index == Pages)
        {
            Done();
            return;
        }
        if (index - 1 < _Expressions.Length) _Expressions[index - 1].SetActive(false);
        ShowPage(index);
    }

    public void Done()
    {
        if (ServiceRoot.Current.Preferences is { } prefs)
        {
            prefs.SetInt(SeenStoryKey, 1);
            prefs.Save();
        }
        if (TransitionController.Instance is { } transitions) transitions.LoadScene(Config.Scenes.menuScene, true, null);
        else Engine.Scenes.LoadSceneAsync(Engine.Scenes.ActiveScene!.BuildIndex + 1);
    }

    private void ShowPage(int page)
    {
        if (page < _Expressions.Length) _Expressions[page].SetActive(true);
        if (page < _Scenes.Length && _BG is not null) _BG.Sprite = _Scenes[page];
        if (_Speech is not null)
        {
            _Speech.Transform.LocalScale = new System.Numerics.Vector2(0.9f);
            _Speech.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetLink(_Speech);
        }
        string text = page < _Strs.Length ? _Strs[page] : "";
        if (_TextAnimator is not null) _TextAnimator.Type(text);
        else if (_SpeechText is not null) _SpeechText.Value = text;
    }
}
