/// <summary>Marks a definition's id so the content tools keep ids unique and filled; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ScriptableObjectIdAttribute : Attribute
{
}
