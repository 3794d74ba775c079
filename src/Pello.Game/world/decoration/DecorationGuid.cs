using Pello.Platform.Core;

/// <summary>Marks one option object of a decoration spot with the id the save stores for it.</summary>
public class DecorationGuid : Component
{
    public string guid = string.Empty;
}
