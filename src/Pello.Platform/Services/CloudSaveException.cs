namespace Pello.Platform.Services;

/// <summary>A failure of the cloud save, of one of the kinds in <see cref="CloudSaveErrorKind"/>.</summary>
public sealed class CloudSaveException : Exception
{
    public CloudSaveException(CloudSaveErrorKind kind, string message, Exception? inner = null)
        : base(message, inner) => Kind = kind;

    public CloudSaveErrorKind Kind { get; }
}
