namespace Pello.Platform.Core;

/// <summary>The per-frame callbacks a component can take part in.</summary>
internal enum UpdateKind
{
    Fixed,
    Update,
    Late,
}
