namespace Pello.Platform.Skeletal;

/// <summary>A rig file that cannot be used; the message says where in the file and what is wrong.</summary>
public sealed class RigFormatException : Exception
{
    public RigFormatException(string message) : base(message) { }
}
