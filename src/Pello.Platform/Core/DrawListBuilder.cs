using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>
/// Turns the live cameras, sprite renderers and world drawers of an engine into the frame's draw list: first one pass
/// per render texture that a camera draws into, then the screen.
/// </summary>
internal sealed class DrawListBuilder
{
    private Camera[] _cameras = new Camera[4];
    private readonly Dictionary<string, (TargetPass Pass, int Cameras)> _passes = new(StringComparer.Ordinal);

    /// <summary>Live screen cameras (not those drawing into a texture) sorted by depth (stable), in a reused buffer;
    /// returns how many.</summary>
    public int SortedCameras(Engine engine, out Camera[] cameras) => Sorted(engine, toTexture: false, out cameras);

    private int Sorted(Engine engine, bool toTexture, out Camera[] cameras)
    {
        var live = engine.Cameras;
        if (_cameras.Length < live.Count) _cameras = new Camera[live.Count * 2];
        int n = 0;
        foreach (var c in live)
        {
            if (c.DrawsToTexture != toTexture) continue;
            int i = n++;
            while (i > 0 && _cameras[i - 1].Depth > c.Depth) { _cameras[i] = _cameras[i - 1]; i--; }
            _cameras[i] = c;
        }
        cameras = _cameras;
        return n;
    }

    public void Build(Engine engine, DrawList list)
    {
        list.Clear();
        engine.ReleaseOrphanedRenderTextures();
        foreach (var key in engine.ReleasedRenderTextures) list.AddReleasedTarget(key);
        engine.ReleasedRenderTextures.Clear();
        AddTargets(engine, list);

        var screen = engine.Renderer.ScreenSize;
        int n = SortedCameras(engine, out var cams);
        if (n > 0)
        {
            list.ClearColor = cams[0].ClearColor;
            for (int rank = 0; rank < n; rank++) AddWorld(engine, list, cams[rank], rank, screen);
            Array.Clear(cams, 0, n);
        }
        var sources = engine.DrawSources;
        for (int i = 0; i < sources.Count; i++)
        {
            try { sources[i].AddTo(list, screen); }
            catch (Exception e) { Logging.Log.Error($"[Engine] draw source {sources[i].GetType().Name} threw: {e}"); }
        }
        list.Sort();
    }

    /// <summary>
    /// What one camera sees, as its own list for an off-screen render: its world at the given size, and the
    /// interface's draw sources when asked. The frame's list is left alone.
    /// </summary>
    public void BuildCameraView(Engine engine, Camera camera, Vector2 size, bool includeInterface, DrawList list)
    {
        list.Clear();
        list.ClearColor = camera.ClearColor;
        AddWorld(engine, list, camera, 0, size);
        if (includeInterface)
        {
            var sources = engine.DrawSources;
            for (int i = 0; i < sources.Count; i++)
            {
                try { sources[i].AddTo(list, size); }
                catch (Exception e) { Logging.Log.Error($"[Engine] draw source {sources[i].GetType().Name} threw: {e}"); }
            }
        }
        list.Sort();
    }

    /// <summary>One pass per live render texture with a camera on it; cameras sharing a texture draw in depth order.</summary>
    private void AddTargets(Engine engine, DrawList list)
    {
        int n = Sorted(engine, toTexture: true, out var cams);
        if (n == 0) return;
        _passes.Clear();
        for (int i = 0; i < n; i++)
        {
            var cam = cams[i];
            var rt = cam.TargetTexture!;
            if (rt.IsReleased) continue;
            if (!_passes.TryGetValue(rt.Key, out var entry))
            {
                entry = (new TargetPass(rt.Key, rt.Width, rt.Height), 0);
                list.AddTarget(entry.Pass);
            }
            AddWorld(engine, entry.Pass.Commands, cam, entry.Cameras, new Vector2(rt.Width, rt.Height));
            _passes[rt.Key] = (entry.Pass, entry.Cameras + 1);
        }
        Array.Clear(cams, 0, n);
        foreach (var pass in list.Targets) pass.Commands.Sort();
        _passes.Clear();
    }

    /// <summary>Everything in the world that one camera sees, in the pixels of a screen or target of the given size.</summary>
    private static void AddWorld(Engine engine, DrawList list, Camera cam, int rank, Vector2 pixels)
    {
        var view = cam.WorldToScreenMatrix(pixels);
        float ppu = cam.PixelsPerUnit(pixels);
        var sprites = engine.Sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (cam.Sees(s.SceneObject.Layer)) Add(engine, list, s, rank, view, ppu);
        }
        var world = engine.WorldDrawSources;
        for (int i = 0; i < world.Count; i++)
        {
            var source = world[i];
            if (!cam.Sees(source.SceneObject.Layer)) continue;
            try { source.AddTo(list, rank, view); }
            catch (Exception e) { Logging.Log.Error($"[Engine] world drawer {source.GetType().Name} threw: {e}"); }
        }
    }

    private static void Add(Engine engine, DrawList list, SpriteRenderer s, int rank, Matrix3x2 view, float ppu)
    {
        var t = s.Transform;
        var scale = t.LossyScale;
        var px = new Vector2(MathF.Abs(s.Size.X * scale.X) * ppu, MathF.Abs(s.Size.Y * scale.Y) * ppu);
        if (px.X <= 0f || px.Y <= 0f || !float.IsFinite(px.X) || !float.IsFinite(px.Y)) return;
        // Quad space (0..px, y down) -> sprite local units (centred, y up, flips applied) -> world -> screen.
        var quadToLocal = Matrix3x2.CreateTranslation(-px.X / 2f, -px.Y / 2f)
            * Matrix3x2.CreateScale(s.Size.X / px.X * (s.FlipX ? -1f : 1f), -s.Size.Y / px.Y * (s.FlipY ? -1f : 1f));
        var pos = t.Position;
        list.Add(new DrawCommand
        {
            Kind = s.Texture is not null ? DrawKind.Texture : s.SpriteKey is null ? DrawKind.Rect : DrawKind.Sprite,
            SpriteKey = s.Texture ?? s.SpriteKey,
            Size = px,
            Transform = quadToLocal * t.WorldMatrix * view,
            Color = s.SharedMaterial is { } material ? s.Color * material.Tint : s.Color,
            Threshold = s.SharedMaterial?.Threshold,
            SortKey = SortKeys.For(rank, engine.SortingLayerRank(s.SortingLayer), s.SortingOrder, pos.Z),
            Source = s.SceneObject.Name,
        });
    }
}
