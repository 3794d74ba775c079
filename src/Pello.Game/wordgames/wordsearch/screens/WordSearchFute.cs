using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The first level's guide on screen: a paw fades in on the first letter of the first unfound word, glides to its last
/// letter and fades out, again and again; a selection pauses it. The steps are <see cref="GuideModel"/>'s.
/// </summary>
/// <remarks>Main thread; made under the grid by the game.</remarks>
public class WordSearchFute : Component
{
    private const float PauseFade = 0.1f;

    public CharacterGrid? grid;
    public InfoCat? cat;
    public GuideModel? Model { get; private set; }

    private CanvasGroup? fade;
    private float t;
    private Vector2 from, to;

    /// <summary>Where the marker is, in the grid's container units (tests follow it).</summary>
    public Vector2 MarkerAt { get; private set; }

    public float Alpha => fade?.Alpha ?? 0f;

    public void Begin(GuideModel model)
    {
        fade = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Model = model;
        model.CatSays += key => cat?.SetText(key);
        model.Restarted += Restart;
        if (grid is not null)
        {
            grid.OnSelectedLettersUpdatedEvent += model.Selected;
            grid.OnWordSelectedEvent += model.WordSelected;
        }
        model.Start();
        if (model.Removed) Remove();
    }

    private void Restart()
    {
        t = 0f;
        fade!.Alpha = 0f;
        if (grid?.currentBoard is { } board && GuideMarker.Target(board) is var (first, last) && grid.Layout is { } layout)
        {
            from = layout.CellCentre(first);
            to = layout.CellCentre(last);
        }
        Move(from);
    }

    protected override void Update()
    {
        if (Model is not { } model || fade is null) return;
        if (model.Removed)
        {
            Remove();
            return;
        }
        if (!model.Playing)
        {
            fade.Alpha = MathF.Max(0f, fade.Alpha - Time.DeltaTime / PauseFade);
            return;
        }
        t = (t + Time.DeltaTime) % GuideMarker.Period;
        (Vector2 position, float alpha) = GuideMarker.At(t, from, to);
        Move(position);
        fade.Alpha = alpha;
    }

    private void Move(Vector2 position)
    {
        MarkerAt = position;
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(position.X, -position.Y);
    }

    private void Remove()
    {
        if (grid is not null && Model is { } model)
        {
            grid.OnSelectedLettersUpdatedEvent -= model.Selected;
            grid.OnWordSelectedEvent -= model.WordSelected;
        }
        Model = null;
        SceneObject.Destroy();
    }
}
