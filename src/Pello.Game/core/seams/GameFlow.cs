/// <summary>Where games reach the game flow; until it is built, a stand-in that goes straight to the continuation.</summary>
/// <remarks>Main thread.</remarks>
public static class GameFlow
{
    public static IGameFlow Current { get; set; } = new ImmediateGameFlow();
}
