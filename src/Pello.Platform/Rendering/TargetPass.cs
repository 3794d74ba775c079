namespace Pello.Platform.Rendering;

/// <summary>
/// What one render texture gets this frame: its commands in target pixels (y down from its top-left), drawn before
/// the screen onto a transparent black clear.
/// </summary>
public sealed class TargetPass
{
    public TargetPass(string key, int width, int height)
    {
        Key = key;
        Width = width;
        Height = height;
    }

    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    public DrawList Commands { get; } = new();
}
