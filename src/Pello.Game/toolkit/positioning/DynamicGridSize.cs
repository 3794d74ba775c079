/*
 * Works out how many cells fit along the axis the content size fitter leaves unconstrained and
 * stores that as the grid's constraint count. Awake caches the components and subscribes to the
 * rectangle's changes, Start makes the first calculation, and later resizes repeat it until
 * OnDestroy unsubscribes.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Sets a grid's column or row count from the space it has, at start and whenever its rectangle resizes.</summary>
public class DynamicGridSize : Component
{
    public GridLayoutGroup? grid;
    public ContentSizeFitter? fitter;
    public bool initialized;
    public int _MinimumColumns = -1;
    public int _MinimumRows = -1;

    private RectTransform? _rect;

    protected override void Awake()
    {
        grid = GetComponent<GridLayoutGroup>();
        fitter = GetComponent<ContentSizeFitter>();
        _rect = GetComponent<RectTransform>();
        initialized = true;
        if (_rect is not null) _rect.RectChanged += OnRectChanged;
    }

    protected override void Start() => CalculateGridSize();

    protected override void OnDestroy()
    {
        if (_rect is not null) _rect.RectChanged -= OnRectChanged;
    }

    public void CalculateGridSize()
    {
        if (!initialized || grid is null || fitter is null || _rect is null) return;
        int n, m;
        if (fitter.VerticalFit == FitMode.PreferredSize && fitter.HorizontalFit == FitMode.Unconstrained)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            // The cast drops the fraction: a width of 570 with 90-wide cells and spacing 10 gives
            // 5.
            n = (int)(_rect.Size.X / (grid.CellSize.X + grid.Spacing.X));
            m = _MinimumColumns;
        }
        else if (fitter.VerticalFit == FitMode.Unconstrained && fitter.HorizontalFit == FitMode.PreferredSize)
        {
            grid.Constraint = GridConstraint.FixedRowCount;
            n = (int)(_rect.Size.Y / (grid.CellSize.Y + grid.Spacing.Y));
            m = _MinimumRows;
        }
        else return;
        // A negative minimum, the default, switches the lower bound off; with a minimum of 3, a
        // computed 2 becomes 3 and a computed 5 stays 5.
        grid.ConstraintCount = m >= 0 && n < m ? m : n;
    }

    private void OnRectChanged(RectTransform rect) => CalculateGridSize();
}
