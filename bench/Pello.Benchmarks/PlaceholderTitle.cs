using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Benchmarks;

/// <summary>The big "Pello" title at the top of the screen, drawn in reference units scaled to the window.</summary>
public sealed class PlaceholderTitle : Component, IDrawSource
{
    private static readonly Color Brown = Palette.Brown;

    protected override void OnEnable() => Engine.AddDrawSource(this);

    protected override void OnDisable() => Engine.RemoveDrawSource(this);

    public void AddTo(DrawList list, Vector2 screenSize)
    {
        float unit = MathF.Min(screenSize.X / 1920f, screenSize.Y / 1080f);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = "Pello", Font = "DejaVu Sans:bold", FontSize = 150 * unit,
            Size = new Vector2(screenSize.X, 200 * unit), Transform = Matrix3x2.CreateTranslation(0, 40 * unit),
            Color = Brown, SortKey = long.MaxValue / 2, Source = SceneObject.Name,
        });
    }
}
