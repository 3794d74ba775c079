using Pello.Platform.Core;

namespace Pello.Game.Tests;

/// <summary>A registry on an object of its own that no scene holds; the test makes it current and releases it.</summary>
internal static class HubRegistryFixture
{
    public static ReferenceHolder Bare(Enums.GameState state = Enums.GameState.Home)
    {
        var hub = new SceneObject("ReferenceHolder").AddComponent<ReferenceHolder>();
        hub._GameState = state;
        return hub;
    }
}
