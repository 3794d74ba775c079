using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A world scene's title on the first visit: shown 3 s, typed away letter by letter, gone 2 s later.</summary>
public class SceneTitle : Component
{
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
        yield return new WaitForSeconds(2f);
        _finished = true;
        SceneObject.Destroy();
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
