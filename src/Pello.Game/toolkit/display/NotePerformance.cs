using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A floating note: it rises and fades out after a second, then goes.</summary>
public class NotePerformance : Component
{
    protected override void Awake()
    {
        if (GetComponent<Text>() is { } text)
            text.TweenFade(0f, 1f).SetDelay(1f).SetLink(this).OnComplete(() => SceneObject.Destroy());
    }

    protected override void Update()
    {
        float angle = Transform.Rotation * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        Transform.Position2D += up * 1.25f * Time.DeltaTime;
    }
}
