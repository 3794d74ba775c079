/// <summary>The base of authored definitions: the id by which saves and lookups refer to them.</summary>
public abstract class BaseScriptableObject
{
    [ScriptableObjectId]
    public string Id = string.Empty;
}
