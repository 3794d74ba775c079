using System.Numerics;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Draws a texture so that pixels whose alpha is above a cut become solid (their colour unpremultiplied, times the
/// tint) and the rest clear: many soft blobs drawn into a target read as one liquid. Main thread, inside a frame.
/// </summary>
internal sealed class ThresholdPass : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            if (t.a <= cutoff) discard;
            finalColor = vec4(min(t.rgb / t.a, vec3(1.0)), 1.0) * fragColor;
        }
        """;

    private Shader _shader;
    private int _cutoffAt = -1;
    private bool _loaded, _failed;

    /// <summary>Draws the texture part through the pass; false when the shader could not be made (drawn plainly then).</summary>
    public bool Draw(uint textureId, in Matrix3x2 transform, Vector2 size, Raylib_cs.Color premultipliedTint, Vector4 uv, float cutoff)
    {
        if (!Load()) return false;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _cutoffAt, Math.Clamp(cutoff, 0f, 1f), ShaderUniformDataType.Float);
        QuadDrawer.Draw(textureId, transform, Vector2.Zero, size, premultipliedTint, uv);
        Raylib.EndShaderMode();
        return true;
    }

    private bool Load()
    {
        if (_loaded) return true;
        if (_failed) return false;
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(_shader))
        {
            _failed = true;
            Logging.Log.Error("[RaylibRenderer] The threshold shader did not compile; liquids draw as their drops.");
            return false;
        }
        _cutoffAt = Raylib.GetShaderLocation(_shader, "cutoff");
        _loaded = true;
        return true;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadShader(_shader);
        _loaded = false;
    }
}
