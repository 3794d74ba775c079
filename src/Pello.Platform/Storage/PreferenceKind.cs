namespace Pello.Platform.Storage;

/// <summary>The type a preferences entry was written with.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
