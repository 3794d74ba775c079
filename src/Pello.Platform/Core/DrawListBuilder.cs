using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>Turns the live cameras and sprite renderers of an engine into the frame's draw list.</summary>
internal sealed class DrawListBuilder
{
    private Camera[] _cameras = new Camera[4];

    /// <summary>Live cameras sorted by depth (stable), in a reused buffer; returns how many.</summary>
    public int SortedCameras(Engine engine, out Camera[] cameras)
    {
        var live = engine.Cameras;
        if (_cameras.Length < live.Count) _cameras = new Camera[live.Count * 2];
        int n = 0;
        foreach (var c in live)
        {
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
        var screen = engine.Renderer.ScreenSize;
        int n = SortedCameras(engine, out var cams);
        if (n > 0) AddSprites(engine, list, cams, n, screen);
        var sources = engine.DrawSources;
        for (int i = 0; i < sources.Count; i++)
        {
            try { sources[i].AddTo(list, screen); }
            catch (Exception e) { Logging.Log.Error($"[Engine] draw source {sources[i].GetType().Name} threw: {e}"); }
        }
        list.Sort();
    }

    /// <summary>
    /// What one camera sees, as its own list for an off-screen render: its sprites at the given size, and the
    /// interface's draw sources when asked. The frame's list is left alone.
    /// </summary>
    public void BuildCameraView(Engine engine, Camera camera, System.Numerics.Vector2 size, bool includeInterface, DrawList list)
    {
        list.Clear();
        list.ClearColor = camera.ClearColor;
        var view = camera.WorldToScreenMatrix(size);
        float ppu = camera.PixelsPerUnit(size);
        var sprites = engine.Sprites;
        for (int i = 0; i < sprites.Count; i++)
            if (camera.Sees(sprites[i].SceneObject.Layer)) Add(engine, list, sprites[i], 0, view, ppu);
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

    private static void AddSprites(Engine engine, DrawList list, Camera[] cams, int n, Vector2 screen)
    {
        list.ClearColor = cams[0].ClearColor;
        var sprites = engine.Sprites;
        for (int rank = 0; rank < n; rank++)
        {
            var cam = cams[rank];
            var view = cam.WorldToScreenMatrix(screen);
            float ppu = cam.PixelsPerUnit(screen);
            for (int i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                if (cam.Sees(s.SceneObject.Layer)) Add(engine, list, s, rank, view, ppu);
            }
        }
        Array.Clear(cams, 0, n);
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
            Kind = s.SpriteKey is null ? DrawKind.Rect : DrawKind.Sprite,
            SpriteKey = s.SpriteKey,
            Size = px,
            Transform = quadToLocal * t.WorldMatrix * view,
            Color = s.Color,
            SortKey = SortKeys.For(rank, engine.SortingLayerRank(s.SortingLayer), s.SortingOrder, pos.Z),
            Source = s.SceneObject.Name,
        });
    }
}
