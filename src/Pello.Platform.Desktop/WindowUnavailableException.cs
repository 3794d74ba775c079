namespace Pello.Platform.Desktop;

/// <summary>The window could not be opened (no display, or no OpenGL on it).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
