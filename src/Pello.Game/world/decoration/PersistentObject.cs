using Pello.Platform.Core;

/// <summary>A spot's id in the save; unique within its world scene and never changed between versions.</summary>
public class PersistentObject : Component
{
    public string guid = string.Empty;

    public string GetGuid() => guid;
}
