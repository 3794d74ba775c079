using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A speech label that grows at a world position, holds, and shrinks.</summary>
public class PelloSpeech : Component
{
    /// <summary>The most recently created label.</summary>
    public static PelloSpeech? inst;

    protected override void Awake()
    {
        inst = this;
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the text facing the side (1 or -1) and shrinks it again after the delay.</summary>
    public void Open(string text, Vector3 position, float delay, int side)
    {
        Transform.LocalScale = new Vector2(0f, 1f);
        Transform.Position = position;
        SceneObject.SetActive(true);
        Transform.TweenScale(new Vector3(side, 1f, 1f), 1.5f).SetEase(Ease.OutBack).SetLink(this);
        if (GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = text;
        if (SceneObject.ChildCount > 0) SceneObject.GetChild(0).Transform.LocalScale = new Vector2(side, 1f);
        Transform.TweenScale(new Vector3(0f, 1f, 1f), 1.5f).SetDelay(delay).SetLink(this);
    }
}
