using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The trash moment: a grid of litter and the bins of two kinds of waste chosen for this game. Each item dragged onto
/// its own bin drops in; a wrong bin or an empty spot sends it back. Every item sorted wins.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CozyTrashController : CozyMomentController
{
    /// <summary>One kind of waste: its name (and its bin's) and its sprites.</summary>
    public sealed class CategoryItems
    {
        public string categoryName = "";
        public List<string> itemSprites = new();
    }

    /// <summary>One possible grid item.</summary>
    public readonly record struct ItemInfo(string categoryName, string sprite);

    public List<CategoryItems> categories = new();
    public GridLayoutGroup? gridLayoutGroup;
    public SceneObject? itemTemplate;
    public RectTransform? horizontalLayoutGroupBins;
    public float dragAnimationDuration = 0.2f;
    public float returnToGridAnimationDuration = 0.3f;
    public CanvasGroup? speechCanvasGroup;
    public readonly List<CategoryItems> activeCategories = new();
    public AudioSource? audioSource;
    public string[] audioClipKeys = [];
    public readonly List<SceneObject> activeItems = new();
    public readonly Dictionary<SceneObject, string> binCategoryMap = new();
    public readonly Dictionary<SceneObject, string> itemCategoryMap = new();
    public int totalItems = 16;
    public int correctlySortedItems;

    private (Vector2 Cell, Vector2 Spacing, GridConstraint Constraint, int Count, TextAnchor Alignment)? _gridSettings;
    private readonly List<AudioClip?> _clips = new();

    private SceneObject? _grid;

    public override Enums.CozyMoments Moment => Enums.CozyMoments.Trash;

    protected override void Start()
    {
        base.Start();
        InitializeGame();
    }

    public void InitializeGame()
    {
        _grid ??= gridLayoutGroup?.SceneObject;
        SelectRandomCategories();
        SetupBins();
        CreateGridItems();
    }

    public void SelectRandomCategories()
    {
        activeCategories.Clear();
        activeCategories.AddRange(categories.OrderBy(_ => GameRandom.Shared.Value).Take(2));
    }

    public void SetupBins()
    {
        binCategoryMap.Clear();
        if (horizontalLayoutGroupBins is null) return;
        var bins = horizontalLayoutGroupBins.SceneObject.Children.ToList();
        foreach (var bin in bins) bin.SetActive(false);
        foreach (var category in activeCategories)
        {
            var bin = bins.FirstOrDefault(b => string.Equals(b.Name, category.categoryName, StringComparison.OrdinalIgnoreCase));
            if (bin is null) continue;
            bin.SetActive(true);
            binCategoryMap[bin] = category.categoryName;
        }
    }

    /// <summary>The items of a game: up to an even share of each kind, then any left over, shuffled.</summary>
    public static List<ItemInfo> PickItems(IReadOnlyList<CategoryItems> kinds, int total, GameRandom random)
    {
        var all = kinds.SelectMany(k => k.itemSprites.Select(s => new ItemInfo(k.categoryName, s))).OrderBy(_ => random.Value).ToList();
        int quota = kinds.Count == 0 ? 0 : total / kinds.Count;
        var picked = new List<ItemInfo>();
        var taken = new HashSet<int>();
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < all.Count && picked.Count < total; i++)
        {
            if (counts.GetValueOrDefault(all[i].categoryName) >= quota) continue;
            counts[all[i].categoryName] = counts.GetValueOrDefault(all[i].categoryName) + 1;
            picked.Add(all[i]);
            taken.Add(i);
        }
        for (int i = 0; i < all.Count && picked.Count < total; i++)
            if (taken.Add(i)) picked.Add(all[i]);
        return picked.OrderBy(_ => random.Value).ToList();
    }

    public void CreateGridItems()
    {
        activeItems.Clear();
        itemCategoryMap.Clear();
        correctlySortedItems = 0;
        var picks = PickItems(activeCategories, totalItems, GameRandom.Shared);
        if (_grid is null || itemTemplate is null) return;
        var grid = _grid;
        for (int i = 0; i < totalItems && i < picks.Count; i++)
        {
            var item = TrashItem.Copy(itemTemplate, grid, picks[i].sprite);
            if (item.GetComponent<Image>() is not null) item.AddComponent<DraggableTrashItem>().Initialize(this);
            activeItems.Add(item);
            itemCategoryMap[item] = picks[i].categoryName;
            item.SetActive(true);
        }
        PlaceInGrid(grid);
    }

    // The grid places the items, each remembers its place and the layout goes, so the items move freely. A restart
    // puts the layout back first, so its items are placed too.
    private void PlaceInGrid(SceneObject grid)
    {
        var rect = grid.GetComponent<RectTransform>()!;
        var layout = gridLayoutGroup is { IsDestroyed: false } g ? g : grid.AddComponent<GridLayoutGroup>();
        if (layout != gridLayoutGroup && _gridSettings is { } s)
            (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount, layout.ChildAlignment) = s;
        _gridSettings = (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount, layout.ChildAlignment);
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        foreach (var item in activeItems)
            if (item.GetComponent<DraggableTrashItem>() is { } drag) drag.StoreOriginalPosition(item.GetComponent<RectTransform>()!.AnchoredPosition);
        layout.DestroyComponent();
        gridLayoutGroup = null;
    }

    public void HandleItemDropped(SceneObject item, SceneObject? dropTarget)
    {
        if (dropTarget is not null && binCategoryMap.TryGetValue(dropTarget, out string? bin)
            && itemCategoryMap.TryGetValue(item, out string? kind) && string.Equals(bin, kind, StringComparison.Ordinal))
            DropItemInBin(item, dropTarget);
        else ReturnItemToGrid(item);
    }

    public void ReturnItemToGrid(SceneObject item) => item.GetComponent<DraggableTrashItem>()?.ReturnToOriginalPosition();

    public void DropItemInBin(SceneObject item, SceneObject bin)
    {
        var rect = item.GetComponent<RectTransform>()!;
        if (item.GetComponent<DraggableTrashItem>() is { } drag) drag.Enabled = false;
        rect.Transform.TweenMove(bin.Transform.Position + new Vector3(0, 2, 0), dragAnimationDuration).SetLink(item).OnComplete(() =>
        {
            item.SetParent(bin, true);
            item.SiblingIndex = 0;
            Play(0);
            rect.TweenAnchorPosY(-125f, dragAnimationDuration).SetLink(item).OnComplete(() => Swallow(item));
        });
    }

    private void Swallow(SceneObject item)
    {
        if (speechCanvasGroup is { } bubble && bubble.SceneObject.ActiveSelf)
        {
            bubble.TweenFade(0f, 0.25f).SetLink(bubble);
            bubble.SceneObject.SetActive(false);
        }
        Play(1);
        activeItems.Remove(item);
        correctlySortedItems++;
        HapticController.Instance?.SoftImpact();
        item.SetActive(false); // gone this frame; the destroy lands after it is drawn
        item.Destroy();
        CheckGameOver();
    }

    public void CheckGameOver()
    {
        if (correctlySortedItems >= totalItems) Win();
    }

    /// <summary>New kinds, bins and items; nothing in the moment offers it.</summary>
    public void RestartGame()
    {
        foreach (var item in activeItems)
        {
            item.SetActive(false); // out of the layout now; the destroy lands at the frame's end
            item.Destroy();
        }
        activeItems.Clear();
        InitializeGame();
    }

    // The clips load with the first one played, so the moment is set up before any content is read.
    private void Play(int clip)
    {
        if (_clips.Count == 0) foreach (string key in audioClipKeys) _clips.Add(GameContent.Load<AudioClip>(this, key).Result);
        if (audioSource is not null && clip < _clips.Count) audioSource.PlayOneShot(_clips[clip]);
    }
}
