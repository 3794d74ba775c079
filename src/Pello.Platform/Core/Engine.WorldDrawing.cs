using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

public sealed partial class Engine
{
    internal readonly List<IWorldDrawSource> WorldDrawSources = new();
    internal readonly List<RenderTexture> RenderTextures = new();
    internal readonly List<string> ReleasedRenderTextures = new();

    /// <summary>Adds a world drawer, asked per camera after the sprites (see <see cref="IWorldDrawSource"/>).</summary>
    public void AddWorldDrawSource(IWorldDrawSource source)
    {
        if (!WorldDrawSources.Contains(source)) WorldDrawSources.Add(source);
    }

    public bool RemoveWorldDrawSource(IWorldDrawSource source) => WorldDrawSources.Remove(source);

    /// <summary>
    /// Makes a render texture of the given pixel size (clamped to 1..4096), released when <paramref name="owner"/> is
    /// destroyed (or by hand). Main thread only.
    /// </summary>
    public RenderTexture CreateRenderTexture(int width, int height, Component? owner)
    {
        var rt = new RenderTexture(Math.Clamp(width, 1, 4096), Math.Clamp(height, 1, 4096), owner, this);
        RenderTextures.Add(rt);
        return rt;
    }

    internal void ReleaseRenderTexture(RenderTexture rt)
    {
        if (rt.IsReleased) return;
        rt.IsReleased = true;
        RenderTextures.Remove(rt);
        ReleasedRenderTextures.Add(rt.Key);
    }

    /// <summary>Releases the textures whose owners are gone; called as the frame's list is built.</summary>
    internal void ReleaseOrphanedRenderTextures()
    {
        for (int i = RenderTextures.Count - 1; i >= 0; i--)
            if (RenderTextures[i].Owner is { IsDestroyed: true }) ReleaseRenderTexture(RenderTextures[i]);
    }
}
