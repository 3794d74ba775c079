using System.Numerics;
using Pello.Platform.Input;
using Pello.Platform.Rendering;

namespace Pello.Desktop;

/// <summary>
/// What the window shows until the game's boot scene is wired in: Pello on a patch of grass under the title,
/// breathing gently and leaning towards the pointer. Main thread only.
/// </summary>
public sealed class PlaceholderScene
{
    public const string SpriteKey = "art/characters/pello_placeholder";

    private static readonly Color Paper = Color.FromHex("#FFF6E5")!.Value;
    private static readonly Color Sky = Color.FromHex("#BFE6F5")!.Value;
    private static readonly Color Grass = Color.FromHex("#9ED27E")!.Value;
    private static readonly Color GrassEdge = Color.FromHex("#6FB35A")!.Value;
    private static readonly Color Brown = Color.FromHex("#5B3A29")!.Value;

    private readonly IInputSource _input;
    private readonly Func<Vector2> _screenSize;
    private readonly DrawList _list = new();
    private float _time;
    private float _lean;
    private Vector2? _firstPointer;
    private bool _pointerMoved;

    public PlaceholderScene(IInputSource input, Func<Vector2> screenSize)
    {
        _input = input;
        _screenSize = screenSize;
    }

    /// <summary>Advances by dt seconds and returns this frame's draw list (reused every frame).</summary>
    public DrawList Frame(float dt)
    {
        var pointer = _input.Poll();
        _time += dt;

        var screen = _screenSize();
        var unit = MathF.Min(screen.X / 1920f, screen.Y / 1080f); // reference layout is 1920 x 1080
        _list.Clear();
        _list.ClearColor = Paper;

        var horizon = screen.Y * 0.74f;
        // A soft sky fading into the paper colour towards the horizon, in thin bands.
        const int bands = 32;
        var band = horizon / bands;
        for (var i = 0; i < bands; i++)
            Rect(new Vector2(0, i * band), new Vector2(screen.X, band + 1), Color.Lerp(Sky, Paper, i / (bands - 1f)), 0);
        Rect(new Vector2(0, horizon), new Vector2(screen.X, screen.Y - horizon), Grass, 1);
        Rect(new Vector2(0, horizon), new Vector2(screen.X, 10 * unit), GrassEdge, 2);

        // Pello stands on the grass, centred, leaning a few degrees towards the pointer.
        var size = new Vector2(520, 520) * unit;
        var feet = new Vector2(screen.X / 2f, horizon + 40 * unit);
        // Only a pointer that has moved counts: before that the window reports the corner.
        _firstPointer ??= pointer.PointerPosition;
        _pointerMoved |= pointer.PointerPosition != _firstPointer;
        var target = _pointerMoved
            ? Math.Clamp((pointer.PointerPosition.X - feet.X) / MathF.Max(1, screen.X / 2f), -1f, 1f) * 0.07f
            : 0f;
        _lean += (target - _lean) * MathF.Min(1f, dt * 6f);
        var breath = MathF.Sin(_time * 2.4f) * 4f * unit;
        var transform = Matrix3x2.CreateTranslation(-size.X / 2f, -size.Y * 0.95f)
                        * Matrix3x2.CreateRotation(_lean)
                        * Matrix3x2.CreateTranslation(feet.X, feet.Y + breath);
        _list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, SpriteKey = SpriteKey, Size = size, Transform = transform,
            Color = Color.White, SortKey = 10, Source = "Pello",
        });

        var titleBox = new Vector2(screen.X, 200 * unit);
        _list.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = "Pello", Font = "DejaVu Sans:bold", FontSize = 150 * unit, Size = titleBox,
            Transform = Matrix3x2.CreateTranslation(0, 40 * unit), Color = Brown, SortKey = 20, Source = "Title",
        });
        _list.Sort();
        return _list;
    }

    private void Rect(Vector2 at, Vector2 size, Color color, long sortKey) => _list.Add(new DrawCommand
    {
        Kind = DrawKind.Rect, Size = size, Transform = Matrix3x2.CreateTranslation(at), Color = color, SortKey = sortKey,
    });
}
