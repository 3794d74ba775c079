using Pello.Platform.Physics;

namespace Pello.Platform.Core;

public sealed partial class Engine
{
    private PhysicsWorld? _physicsWorld;

    /// <summary>This engine's 2D physics, made on first use and stepped in <see cref="FrameStage.Physics"/>.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (_physicsWorld is not null) return _physicsWorld;
            _physicsWorld = new PhysicsWorld(this);
            AddStep(FrameStage.Physics, _physicsWorld);
            return _physicsWorld;
        }
    }
}
