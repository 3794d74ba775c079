/// <summary>How a definition look-up ended.</summary>
public enum DefinitionStatus
{
    /// <summary>No usable service address is configured: the screen says definitions are unavailable.</summary>
    Unavailable,
    /// <summary>No answer, an error status, an oversized body or an answer of the wrong shape: "failed to load".</summary>
    Failed,
    Ok,
}
