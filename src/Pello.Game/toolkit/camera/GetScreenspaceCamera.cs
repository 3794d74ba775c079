using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Gives its canvas the main camera when created.</summary>
public class GetScreenspaceCamera : Component
{
    protected override void Awake()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = Engine.MainCamera;
    }
}
