/*
 * Replaces only the alpha of the sprite's colour and keeps its red, green and blue; a missing or
 * destroyed target leaves the last alpha standing.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Gives its sprite a canvas group's alpha every frame.</summary>
public class CanvasGroupAlphaCopy : Component
{
    public CanvasGroup? _Target;
    public SpriteRenderer? _Renderer;

    protected override void Awake() => _Renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_Target is { IsDestroyed: false } && _Renderer is not null) _Renderer.Color = _Renderer.Color with { A = _Target.Alpha };
    }
}
