namespace Pello.Platform.Rendering;

/// <summary>
/// A texture that a camera draws into each frame (see <c>Camera.TargetTexture</c>), shown by a sprite renderer's or
/// an image's <c>Texture</c> through its <see cref="Key"/>. Made by <c>Engine.CreateRenderTexture</c> and released with
/// its owner, or by <see cref="Release"/>. Main thread only.
/// </summary>
public sealed class RenderTexture
{
    private static int s_lastId;

    internal RenderTexture(int width, int height, Core.Component? owner, Core.Engine engine)
    {
        Width = width;
        Height = height;
        Owner = owner;
        Engine = engine;
        Key = $"render-target:{Interlocked.Increment(ref s_lastId)}";
    }

    /// <summary>The run-time texture key draw commands name it by.</summary>
    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The component whose destruction releases it, or null for one released by hand.</summary>
    public Core.Component? Owner { get; }

    public bool IsReleased { get; internal set; }

    internal Core.Engine Engine { get; }

    /// <summary>Frees the texture: cameras stop drawing into it and the back end lets it go at the next frame.</summary>
    public void Release() => Engine.ReleaseRenderTexture(this);

    public override string ToString() => $"{Key} {Width}x{Height}";
}
