namespace Pello.Platform.Core;

/// <summary>State of an asynchronous scene operation.</summary>
public enum OperationStatus
{
    /// <summary>Queued or waiting for activation.</summary>
    Running,

    Succeeded,

    Failed,
}
