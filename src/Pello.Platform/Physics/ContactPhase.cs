namespace Pello.Platform.Physics;

/// <summary>Which contact callback a pair gets in a step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
