namespace Pello.Platform.Services;

/// <summary>Starts a program with an argument list and does not wait for it. Tests record the call instead.</summary>
/// <remarks>Any thread.</remarks>
public interface IProcessLauncher
{
    /// <summary>False (already logged) when the program could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
