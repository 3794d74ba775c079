using Pello.Platform.Core;

namespace Pello;

/// <summary>Carries the game state its object stands for; no behaviour of its own.</summary>
public class SetGameState : Component
{
    public Enums.GameState _State;
}
