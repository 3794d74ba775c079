using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The letter wheel on screen: letters on a circle, dragged across with the pointer; the line follows the drag and
/// the selection model decides which letters are picked. A shuffle slides the letters to new slots.
/// </summary>
/// <remarks>Main thread; lives with the game's template.</remarks>
public sealed class LetterWheelView : Component, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    public const float ShuffleSeconds = 0.35f;

    /// <summary>The letters' circle, as a share of the wheel's side.</summary>
    public const float CircleShare = 0.62f;

    /// <summary>
    /// Sizes by letter count on the 440-unit wheel: fewer letters stand bigger; seven still leave room between
    /// neighbours, and each pick radius stays inside its own letter so a drag never takes two at once.
    /// </summary>
    public static readonly IReadOnlyList<WheelScale> DefaultScales =
    [
        new(3, 1.15f, WordConnectTemplate.WheelSize, 63f),
        new(4, 1.1f, WordConnectTemplate.WheelSize, 60f),
        new(5, 1f, WordConnectTemplate.WheelSize, 55f),
        new(6, 0.92f, WordConnectTemplate.WheelSize, 50f),
        new(7, 0.85f, WordConnectTemplate.WheelSize, 46f),
        new(8, 0.76f, WordConnectTemplate.WheelSize, 41f),
    ];

    public WheelLine? line;
    public float letterSize = 110f;
    public IReadOnlyList<WheelScale> scaleInfos = DefaultScales;

    private readonly List<WheelLetterView> letters = new();
    private Vector2[] slots = Array.Empty<Vector2>();
    private Vector2? pointer;

    public WheelSelection Selection { get; } = new();

    public IReadOnlyList<WheelLetterView> Letters => letters;

    private RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>A new level's letters: in order on the first level, scrambled after.</summary>
    public void Setup(string word, bool inOrder)
    {
        foreach (WheelLetterView old in letters) old.SceneObject.Destroy();
        letters.Clear();
        WheelScale? scale = WheelLayout.PickScale(scaleInfos, word.Length);
        if (scale is not null) Rect.SizeDelta = new Vector2(scale.wheelSize, scale.wheelSize);
        // The letters stand well inside the rim, so a drag can pass between them.
        float side = Math.Min(Rect.SizeDelta.X, Rect.SizeDelta.Y) * CircleShare;
        slots = WheelLayout.Positions(word.Length, side, side);
        Vector2[] at = inOrder ? slots : WheelLayout.Scramble(slots, slots.Length > 0 ? slots[0] : Vector2.Zero, GameRandom.Shared);
        float s = scale?.letterScale ?? 1f;
        for (int i = 0; i < word.Length; i++)
        {
            WheelLetterView letter = WheelLetterView.Create(SceneObject, i, word[i], letterSize);
            letter.Transform.LocalScale = new Vector2(s, s);
            letters.Add(letter);
        }
        Selection.SelectThreshold = scale?.selectThreshold ?? letterSize * 0.5f;
        Selection.Setup(word, at);
        Place(at);
        Redraw();
    }

    /// <summary>The letters move to a new arrangement; refused during a drag or another shuffle.</summary>
    public bool Shuffle()
    {
        if (Selection.CurrentState == WheelSelection.State.Selecting || Selection.IsAnimatingLetters || letters.Count < 2) return false;
        Vector2[] next = WheelLayout.Scramble(slots, Selection.Positions[0], GameRandom.Shared);
        Slide(Selection.Positions.ToArray(), next).Forget(this);
        return true;
    }

    /// <summary>Where letter i of the level appears on screen (for tests and the tutorial hand).</summary>
    public Vector2 LetterLocal(int i) => Selection.Positions[i];

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Local(eventData.Position) is not { } p) return;
        pointer = p;
        Selection.PointerDown(p);
        Redraw();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (Selection.CurrentState != WheelSelection.State.Selecting || Local(eventData.Position) is not { } p) return;
        pointer = p;
        Selection.Drag(p);
        Redraw();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Selection.CurrentState != WheelSelection.State.Selecting) return;
        if (Local(eventData.Position) is { } p) Selection.Drag(p);
        pointer = null;
        // The word is judged by whoever listens; the selection is cleared first.
        Selection.PointerUp();
        Redraw();
    }

    private void Redraw()
    {
        for (int i = 0; i < letters.Count; i++) letters[i].SetSelected(Selection.Selected.Contains(i));
        line?.SetPoints(LinePath.Build(Selection.LinePoints(pointer), false, ref lineSamples));
    }

    private int lineSamples = 8;

    private void Place(IReadOnlyList<Vector2> at)
    {
        for (int i = 0; i < letters.Count; i++) letters[i].GetComponent<RectTransform>()!.AnchoredPosition = at[i];
    }

    private async Task Slide(Vector2[] from, Vector2[] to)
    {
        Selection.IsAnimatingLetters = true;
        try
        {
            for (float t = 0f; t < ShuffleSeconds; t += Time.DeltaTime)
            {
                float u = 1f - t / ShuffleSeconds;
                float e = 1f - u * u * u;
                Place(from.Select((f, i) => Vector2.Lerp(f, to[i], e)).ToArray());
                await NextFrame();
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Place(to);
        Selection.SetPositions(to);
        Selection.IsAnimatingLetters = false;
    }

    private Vector2? Local(Vector2 screen)
    {
        Camera? camera = GetComponentInParent<Canvas>()?.EventCamera;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(Rect, screen, camera, out Vector2 local) ? local : null;
    }
}
