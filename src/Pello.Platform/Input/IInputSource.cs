namespace Pello.Platform.Input;

/// <summary>Supplies the input for each frame: the desktop window, or a script in headless runs. Main thread only.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame.</summary>
    InputState Poll();
}
