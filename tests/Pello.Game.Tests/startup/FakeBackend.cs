/*
 * Gives tests a settable backend identity that starts out initialised.
 */
namespace Pello.Game.Tests.Startup;

internal sealed class FakeBackend : IGameBackendIdentity
{
    public bool IsInitialized { get; set; } = true;

    public string? PlayerId { get; set; } = "player-1";
}
