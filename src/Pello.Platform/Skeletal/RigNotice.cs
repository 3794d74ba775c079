namespace Pello.Platform.Skeletal;

/// <summary>A track event waiting to be raised once the state has finished changing itself.</summary>
internal readonly record struct RigNotice(RigNotice.Kind What, TrackEntry Entry, RigEvent? Event)
{
    internal enum Kind
    {
        Start,
        End,
        Complete,
        Event,
    }
}
