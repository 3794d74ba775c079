using Pello.Platform.Core;

namespace Pello;

/// <summary>One shelf of the fridge and its alternative layouts; the same layout index is used for every shelf.</summary>
public sealed class ShelfPosition
{
    public List<SceneObject> possibleVariations = new();
}
