using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The letter grid on screen: lays a board's letters out, turns one pointer's press and drag into a straight line
/// shown as a capsule, hands the line's text to <see cref="Judge"/> when the pointer lifts and draws found words and
/// letter hints. The geometry, the snapping and the colours are <see cref="GridLayout"/>, <see cref="GridSelection"/>
/// and <see cref="HighlightPalette"/>.
/// </summary>
/// <remarks>Main thread; driven by the interface's pointer events.</remarks>
public partial class CharacterGrid : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float maxCellSize = 80f;
    public float highlightExtraSize = 6f;
    public float letterFontSize = 58f;
    public Color letterColor = Palette.Ink;
    public Color letterHighlightedColor = Palette.Brown;
    public HighlightPosition highlightPosition = SearchArt.Position;
    public WordConnect.SelectedLettersView? selectedWord;
    public WordConnect.ExtraWords? extraWords;

    /// <summary>Judges a finished line's text (the game's rules).</summary>
    public Func<string, SelectionResult>? Judge;

    /// <summary>Whether the board takes input (the game's state is BoardActive).</summary>
    public Func<bool>? BoardActive;

    /// <summary>A selection ended; true when it found a board word.</summary>
    public event Action<bool>? OnWordSelectedEvent;

    /// <summary>A selection started.</summary>
    public event Action? OnSelectedLettersUpdatedEvent;

    private readonly List<Text> cells = new();
    private readonly Dictionary<Cell, Text> byCell = new();
    private readonly List<Image> highlights = new();
    private readonly HighlightPalette palette = new(SearchArt.Palettes);
    private RectTransform? gridContainer, underlay, overlay;
    private Image? selectingHighlight;
    private GridSelection selection = new(1);

    public Board? currentBoard { get; private set; }
    public GridLayout? Layout { get; private set; }
    public HighlightPalette Colours => palette;
    public IReadOnlyList<Image> Highlights => highlights;
    public Image? SelectingHighlight => selectingHighlight;
    public bool IsSelecting => selection.IsSelecting;

    protected override void Awake() => Initialize();

    /// <summary>The containers (highlights under the letters, the letters, the highlights over them) and the selection capsule.</summary>
    public void Initialize()
    {
        if (gridContainer is not null) return;
        if (GetComponent<Image>() is null)
        {
            // Transparent, so the whole grid area takes the pointer.
            var catcher = SceneObject.AddComponent<Image>();
            catcher.Color = Color.Clear;
            catcher.RaycastTarget = true;
        }
        if (highlightPosition == HighlightPosition.BelowLetters) underlay = Ui.CreateChild(SceneObject, "grid_underlay_container").Stretch();
        gridContainer = Ui.CreateChild(SceneObject, "grid_container").Stretch();
        gridContainer.SceneObject.AddComponent<CanvasGroup>();
        overlay = Ui.CreateChild(SceneObject, "grid_overlay_container").Stretch();
        palette.Reset();
        selectingHighlight = NewCapsule("selecting_highlight");
        selectingHighlight.SceneObject.SetActive(false);
    }

    /// <summary>Puts a child of the grid just under the letters, so a marker gliding over them never hides one.</summary>
    public void PutUnderLetters(SceneObject child)
    {
        Initialize();
        child.SiblingIndex = gridContainer!.SceneObject.SiblingIndex;
    }

    private RectTransform HighlightParent => highlightPosition == HighlightPosition.BelowLetters ? underlay! : overlay!;

    private Vector2 ContainerSize => GetComponent<RectTransform>()?.Size ?? new Vector2(700, 700);

    /// <summary>Shows a board: one cell per letter, as large as the grid allows, fading in.</summary>
    public void Setup(Board board)
    {
        Initialize();
        Clear();
        Layout = new GridLayout(board.rows, board.cols, ContainerSize, maxCellSize, highlightExtraSize);
        selection = new GridSelection(board.cols);
        int used = 0;
        for (int r = 0; r < board.rows; r++)
        for (int c = 0; c < board.cols; c++)
        {
            Text text = used < cells.Count ? cells[used] : NewCell();
            used++;
            var cell = new Cell(r, c);
            text.SceneObject.Name = CellName(cell);
            text.SceneObject.SetActive(true);
            text.Value = board.LetterAt(cell).ToString();
            text.Color = letterColor;
            text.FontSize = letterFontSize * Layout.Scale;
            Place(text.GetComponent<RectTransform>()!, Layout.CellCentre(cell), new Vector2(Layout.CellSize));
            byCell[cell] = text;
        }
        currentBoard = board;
        if (gridContainer?.GetComponent<CanvasGroup>() is { } fade) fade.TweenFade(1f, 0.5f).SetLink(SceneObject);
    }

    /// <summary>Cells back to rest, every highlight gone, the grid faded out for the next board.</summary>
    public void Clear()
    {
        foreach (Text cell in cells) cell.SceneObject.SetActive(false);
        byCell.Clear();
        foreach (Image h in highlights) h.SceneObject.Destroy();
        highlights.Clear();
        if (gridContainer?.GetComponent<CanvasGroup>() is { } fade) fade.Alpha = 0f;
        currentBoard = null;
    }

    public static string CellName(Cell c) => $"Cell_{c.row}_{c.col}";

    public Text? CellText(Cell c) => byCell.GetValueOrDefault(c);

    private Text NewCell()
    {
        Text text = SceneArt.Label(gridContainer!.SceneObject, "character_grid_item", "", letterFontSize, new Vector2(0f, 1f), Vector2.Zero,
            new Vector2(maxCellSize), SceneArt.TitleFont, letterColor);
        text.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        cells.Add(text);
        return text;
    }

    // Container units (origin top left, y down) to a child anchored at the top left.
    private static void Place(RectTransform rt, Vector2 centre, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(centre.X, -centre.Y);
    }

    /// <summary>The screen point in container units, or null when the grid has no placement.</summary>
    public Vector2? ToContainer(Vector2 screen)
    {
        if (GetComponent<RectTransform>() is not { } rt) return null;
        Camera? camera = GetComponentInParent<Canvas>()?.EventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, camera, out Vector2 local)) return null;
        Rect r = rt.Rect;
        return new Vector2(local.X - r.X, r.Y + r.Height - local.Y);
    }

    /// <summary>Where a cell's centre is on screen (tests and the guide use it).</summary>
    public Vector2? CellCentre(Cell c) => Layout?.CellCentre(c);
}
