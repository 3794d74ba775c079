using System.Collections;
using System.Numerics;
using Pello.Platform.Core;

/// <summary>Moves its object to the bottom centre of the main camera's view, 0.1 s after start.</summary>
public class PositionAtBottom : Component
{
    public float yOffset;

    protected override void Start() => StartRoutine(Place());

    private IEnumerator Place()
    {
        yield return new WaitForSeconds(0.1f);
        PositionChildAtBottom();
    }

    public void PositionChildAtBottom()
    {
        if (Engine.MainCamera is not { } camera) return;
        Vector2 bottom = ScreenSize.ViewportToWorld(camera, 0.5f, 0f);
        Transform.Position = new Vector3(bottom.X, bottom.Y + yOffset, Transform.Position.Z);
    }
}
