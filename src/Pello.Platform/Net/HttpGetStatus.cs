namespace Pello.Platform.Net;

public enum HttpGetStatus
{
    Ok,
    /// <summary>No answer: unreachable host, refused connection, broken transfer.</summary>
    ConnectionError,
    /// <summary>An answer with a status other than 2xx.</summary>
    ProtocolError,
    TimedOut,
    /// <summary>The body was larger than the client accepts; nothing of it is kept.</summary>
    TooLarge,
    Cancelled,
}
