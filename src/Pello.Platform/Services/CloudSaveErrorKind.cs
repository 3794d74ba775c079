namespace Pello.Platform.Services;

/// <summary>The kinds of failure the cloud save reports.</summary>
public enum CloudSaveErrorKind
{
    /// <summary>The request was refused as malformed (a bad key or value).</summary>
    Validation,

    /// <summary>Too many requests in a short time; a later call may succeed.</summary>
    RateLimited,

    /// <summary>Any other cloud-save failure: unreachable, not signed in, storage trouble.</summary>
    Other,
}
