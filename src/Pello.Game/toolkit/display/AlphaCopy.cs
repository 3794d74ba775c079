/*
 * Looks up its own sprite and canvas group in Awake, then overwrites their alpha from the assigned
 * source in each Update.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Copies a canvas group's alpha, or a sprite's, every frame.</summary>
public class AlphaCopy : Component
{
    public CanvasGroup? canvasGroupTarget;
    public SpriteRenderer? spriteRendererTarget;
    public SpriteRenderer? _Renderer;
    public CanvasGroup? _CanvasGroup;

    protected override void Awake()
    {
        _Renderer = GetComponent<SpriteRenderer>();
        _CanvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        // The canvas group source takes precedence: once it is set, the sprite source is ignored,
        // even if this object has no canvas group.
        if (canvasGroupTarget is not null)
        {
            if (_CanvasGroup is not null) _CanvasGroup.Alpha = canvasGroupTarget.Alpha;
        }
        else if (spriteRendererTarget is not null && _Renderer is not null)
            _Renderer.Color = _Renderer.Color with { A = spriteRendererTarget.Color.A };
    }
}
