using Pello.Platform.Core;

namespace Pello.Desktop;

/// <summary>Keeps a two-point line between a fixed anchor and a moving object, drawn as the spring's stem.</summary>
public sealed class SpringStem : Component
{
    public Transform? From;
    public Transform? To;

    protected override void LateUpdate()
    {
        if (From is null || To is null || GetComponent<LineRenderer>() is not { } line) return;
        line.PositionCount = 2;
        line.SetPosition(0, From.Position2D);
        line.SetPosition(1, To.Position2D);
    }
}
