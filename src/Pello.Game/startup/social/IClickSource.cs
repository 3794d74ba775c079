/// <summary>Something the player taps, as a logic component listens to it; a button view supplies one.</summary>
/// <remarks>Main thread.</remarks>
public interface IClickSource
{
    event Action? Clicked;
}
