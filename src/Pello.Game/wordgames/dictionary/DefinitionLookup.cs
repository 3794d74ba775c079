/// <summary>The end of one definition look-up; <see cref="Text"/> is rich text safe to show (only for Ok).</summary>
public sealed record DefinitionLookup(DefinitionStatus Status, string Text, string Reason)
{
    public static DefinitionLookup Unavailable(string reason) => new(DefinitionStatus.Unavailable, "", reason);

    public static DefinitionLookup Failed(string reason) => new(DefinitionStatus.Failed, "", reason);
}
