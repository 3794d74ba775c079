using System.Numerics;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Platform.Desktop;

public sealed partial class RaylibRenderer
{
    private readonly Dictionary<string, RenderTexture2D> _targets = new(StringComparer.Ordinal);
    private string? _drawingInto;
    private readonly ThresholdPass _threshold = new();

    /// <summary>Render textures held on the GPU now.</summary>
    public int RenderTargetCount => _targets.Count;

    public bool HasRenderTarget(string key) => _targets.ContainsKey(key);

    /// <summary>Frees the released render textures, then draws each pass into its texture, before the screen.</summary>
    private void DrawTargets(DrawList frame)
    {
        foreach (var key in frame.ReleasedTargets) FreeTarget(key);
        if (frame.Targets.Count == 0) return;
        SetClip(null);
        foreach (var pass in frame.Targets)
        {
            var target = TargetFor(pass);
            _drawingInto = pass.Key;
            Raylib.BeginTextureMode(target);
            try { Render(pass.Commands, transparent: true); }
            finally
            {
                Raylib.EndTextureMode();
                _drawingInto = null;
            }
        }
    }

    private RenderTexture2D TargetFor(TargetPass pass)
    {
        if (_targets.TryGetValue(pass.Key, out var t) && t.Texture.Width == pass.Width && t.Texture.Height == pass.Height) return t;
        FreeTarget(pass.Key);
        t = Raylib.LoadRenderTexture(pass.Width, pass.Height);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        _targets[pass.Key] = t;
        return t;
    }

    private void FreeTarget(string key)
    {
        if (!_targets.Remove(key, out var t)) return;
        Rlgl.DrawRenderBatchActive(); // the batch may still sample it
        Raylib.UnloadRenderTexture(t);
    }

    /// <summary>A texture made at run time: loaded pixels, or a render texture (stored bottom row first, so flipped).</summary>
    private void DrawRuntimeTexture(in DrawCommand command)
    {
        if (command.SpriteKey is not { } key) return;
        var tint = QuadDrawer.Premultiply(command.Color);
        if (_runtime.TryGetValue(key, out var t))
            QuadDrawer.Draw(t.Id, command.Transform, Vector2.Zero, command.Size, tint);
        else if (key != _drawingInto && _targets.TryGetValue(key, out var rt))
        {
            var uv = new Vector4(0, 1, 1, 0);
            if (command.Threshold is not { } cut || !_threshold.Draw(rt.Texture.Id, command.Transform, command.Size, tint, uv, cut))
                QuadDrawer.Draw(rt.Texture.Id, command.Transform, Vector2.Zero, command.Size, tint, uv);
        }
    }

    /// <summary>The pixels of a render texture as last drawn (straight alpha, top row first), or null for an unknown key.</summary>
    internal CapturedImage? ReadRenderTarget(string key)
    {
        if (!_targets.TryGetValue(key, out var t)) return null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(t.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return RaylibScreenCapture.ToCaptured(ref image, true);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private void DisposeTargets()
    {
        _threshold.Dispose();
        foreach (var t in _targets.Values) Raylib.UnloadRenderTexture(t);
        _targets.Clear();
    }
}
