using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A world scene's title on the first visit: shown 3 s, typed away letter by letter, gone 2 s later.</summary>
public class SceneTitle : Component
{
    // The banner itself shrinks and fades as the last letters go, so no empty banner is left standing.
    public const float OutDelay = 0.5f, OutSeconds = 1f;

    private bool _finished;

    protected override void Start() => StartRoutine(Run());

    protected override void OnDisable()
    {
        if (_finished) return;
        _finished = true;
        StopAllRoutines();
        SceneObject.Destroy();
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(3f);
        if (GetComponentInChildren<Text>(includeInactive: true) is { } text) Disappear(text);
        yield return new WaitForSeconds(OutDelay);
        GoOut();
        yield return new WaitForSeconds(2f - OutDelay);
        _finished = true;
        SceneObject.Destroy();
    }

    private void GoOut()
    {
        Transform.TweenScale(new Vector3(0.6f, 0.6f, 1f), OutSeconds).SetEase(Ease.InBack).SetLink(this);
        var group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.TweenFade(0f, OutSeconds).SetEase(Ease.InQuad).SetLink(this);
    }

    // The typewriter in reverse: the letters go from the end until none is left.
    private void Disappear(Text text)
    {
        string full = text.Value;
        int shown = full.Length;
        Tween.To(() => shown, v =>
        {
            shown = Math.Clamp(v, 0, full.Length);
            text.Value = full[..shown];
        }, 0, 1f).SetEase(Ease.Linear).SetLink(this);
    }
}
