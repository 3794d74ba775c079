using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Text;
using Pello.Platform.UI;

/// <summary>
/// Bends a one-line text around a circle centred on the element's pivot: a character at x 0 sits on top, upright,
/// and the text runs clockwise. <see cref="ComputeTransformationMatrix"/> places one character.
/// </summary>
public class CircularText : Component
{
    public Text? m_TextComponent;
    public float m_radius = 10f;
    public RectTransform? m_RectTransform;

    protected override void Awake()
    {
        m_TextComponent = GetComponent<Text>();
        m_RectTransform = GetComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        if (m_TextComponent is not null) m_TextComponent.OnPreRenderText += Bend;
        OnCurvePropertyChanged();
    }

    protected override void OnDisable()
    {
        if (m_TextComponent is null) return;
        m_TextComponent.OnPreRenderText -= Bend;
        m_TextComponent.RebuildQuads(); // back to a straight line
    }

    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = Math.Clamp(value, 0f, GetMaxRadius());
            OnCurvePropertyChanged();
        }
    }

    public float GetMaxRadius()
    {
        Vector2 size = m_RectTransform?.Size ?? Vector2.Zero;
        return MathF.Min(size.X / 2f, size.Y / 2f);
    }

    /// <summary>Asks the text to be drawn again with the current curve.</summary>
    public void OnCurvePropertyChanged() => m_TextComponent?.RebuildQuads();

    private void Bend(Text text, TextLayoutResult layout)
    {
        UpdateTextCurve(layout.Quads);
        layout.MarkQuadsChanged();
    }

    /// <summary>Bends the laid-out characters: each moves by minus its mid-baseline point, then onto the circle.</summary>
    public void UpdateTextCurve(Span<CharQuad> quads)
    {
        float max = GetMaxRadius();
        foreach (ref CharQuad q in quads)
        {
            var m = new Vector2((q.BottomLeft.X + q.TopRight.X) / 2f, q.Baseline);
            Matrix4x4 placement = ComputeTransformationMatrix(m, q.Baseline, max);
            q.Translate(-m);
            q.Transform(new Matrix3x2(placement.M11, placement.M12, placement.M21, placement.M22, placement.M41, placement.M42));
        }
    }

    /// <summary>The placement of a character whose mid-baseline point is m, on a line with the given baseline.</summary>
    public Matrix4x4 ComputeTransformationMatrix(Vector2 m, float lineBaseline, float maxRadius)
    {
        float r = MathF.Min(m_radius + lineBaseline, maxRadius);
        if (r <= 0f) return Matrix4x4.Identity;
        float angle = (m.X / (2f * 3.1415927f * r) - 0.5f) * 360f + 90f;
        float rad = angle * MathF.PI / 180f;
        float turn = -(MathF.Atan2(MathF.Sin(rad), MathF.Cos(rad)) * 180f / MathF.PI) - 90f;
        return Matrix4x4.CreateRotationZ(turn * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(r * MathF.Cos(rad), -(r * MathF.Sin(rad)), 0f);
    }
}
