namespace Pello.Platform.Services;

/// <summary>Opens outside links in the desktop's browser or mail program.</summary>
/// <remarks>Main thread; returns at once without waiting for the program it starts.</remarks>
public interface IUrlOpener
{
    /// <summary>True when the link was handed to the desktop; false (logged) when it was refused or could not be opened.</summary>
    bool Open(string url);
}
