/*
 * Plays the sorting scene with simulated drags and also calls its picking, bin setup and restart
 * directly. A game takes two kinds and 16 items; activeItems holds those still to sort,
 * itemCategoryMap gives an item's kind and binCategoryMap a bin's kind. An item dropped on the bin
 * of its own kind is counted and leaves the list, while any other drop sends it back to its place.
 * The last item sets off the win, which reaches the recording flow in two steps.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>The trash moment on its own scene: the picks, the bins, the drops onto them and the win.</summary>
public sealed class TrashSortingTests : IDisposable
{
    private readonly MomentRig _rig = new(CozyTrashScene.Build);

    public void Dispose() => _rig.Dispose();

    private CozyTrashController Trash => _rig.Find<CozyTrashController>("CozyTrash");

    /// <summary>
    /// The number in each sprite name keeps the sprites distinct, which the check for repeated
    /// picks relies on.
    /// </summary>
    private static CozyTrashController.CategoryItems Kind(string name, int sprites) =>
        new() { categoryName = name, itemSprites = Enumerable.Range(0, sprites).Select(i => name + i).ToList() };

    [Fact]
    public void KindsOf12And5Sprites_GiveEightOfTheFirstByQuota_TheFiveOthers_ThenThreeMoreOfTheFirst()
    {
        // The quota is 16 / 2 = 8 for each kind. Glass has only 5, so 3 places stay open and paper
        // fills them: 8 + 3 = 11. Several seeds show that the counts do not hang on the shuffle.
        for (int seed = 0; seed < 5; seed++)
        {
            var picks = CozyTrashController.PickItems([Kind("paper", 12), Kind("glass", 5)], 16, new GameRandom(seed));
            Assert.Equal(16, picks.Count);
            Assert.Equal(16, picks.Distinct().Count());
            Assert.Equal((11, 5), (picks.Count(p => p.categoryName == "paper"), picks.Count(p => p.categoryName == "glass")));
        }
        var even = CozyTrashController.PickItems([Kind("paper", 8), Kind("food", 8)], 16, new GameRandom(3));
        Assert.Equal(8, even.Count(p => p.categoryName == "food"));
        // Two kinds of three sprites give only 6 picks: a short supply is never filled up with
        // repeats.
        Assert.Equal(6, CozyTrashController.PickItems([Kind("paper", 3), Kind("food", 3)], 16, new GameRandom(3)).Count);
    }

    [Theory]
    [InlineData("Paper", true)]
    [InlineData("PAPER", true)]
    [InlineData("paper ", false)]
    [InlineData("Papers", false)]
    public void ABinMatchesItsKindIgnoringCase_ButNotWithAnExtraCharacter(string binName, bool shown)
    {
        var trash = Trash;
        var bins = trash.horizontalLayoutGroupBins!.SceneObject;
        // Only the paper bin is renamed, and paper is then made the only active kind. A name that
        // does not match therefore leaves no bin shown at all.
        foreach (var child in bins.Children) child.Name = child.Name == "Paper" ? binName : child.Name;
        trash.activeCategories.Clear();
        trash.activeCategories.Add(trash.categories.Single(c => c.categoryName == "paper"));
        trash.SetupBins();
        var bin = bins.Children.Single(c => c.Name == binName);
        Assert.Equal(shown, bin.ActiveSelf);
        Assert.Equal(shown, trash.binCategoryMap.ContainsKey(bin));
        Assert.Equal(shown ? 1 : 0, bins.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void TheSceneHasABinForEveryKind_AndAnyTwoKindsHoldAFullGame()
    {
        var trash = Trash;
        var bins = trash.horizontalLayoutGroupBins!.SceneObject.Children.Select(b => b.Name).ToList();
        Assert.All(trash.categories, c => Assert.Contains(bins, b => string.Equals(b, c.categoryName, StringComparison.OrdinalIgnoreCase)));
        // Any two kinds may be drawn together, and one can fill up for the other, so it is the sum
        // of their sprites that has to reach totalItems.
        foreach (var a in trash.categories)
            foreach (var b in trash.categories.Where(b => b != a))
                Assert.True(a.itemSprites.Count + b.itemSprites.Count >= trash.totalItems, $"{a.categoryName} and {b.categoryName} cannot fill a game");
        Assert.All(trash.categories.SelectMany(c => c.itemSprites), s => Assert.True(File.Exists(Path.Combine(Pello.Platform.Assets.AssetRoot.Locate()!, s + ".svg")), s));
        Assert.Equal(16, trash.activeItems.Count);
        Assert.Equal(2, trash.binCategoryMap.Count);
        Assert.Equal(["started"], _rig.Flow.Calls);
    }

    private Vector2 Screen(SceneObject o) => RectTransformUtility.ScreenCenterOf(o.GetComponent<RectTransform>()!);

    /// <summary>
    /// Looks the map up backwards, from the item's kind to the bin that takes it.
    /// </summary>
    private SceneObject BinOf(SceneObject item) => Trash.binCategoryMap.First(b => b.Value == Trash.itemCategoryMap[item]).Key;

    [Theory]
    [InlineData("space")]
    [InlineData("wrong bin")]
    [InlineData("grid")]
    public void AnItemLetGoAnywhereButItsBinGoesBackToItsPlaceInAThirdOfASecond(string where)
    {
        var trash = Trash;
        var item = trash.activeItems[0];
        var rect = item.GetComponent<RectTransform>()!;
        var (place, parent) = (rect.AnchoredPosition, item.Parent);
        // Two bins are in play, so the one whose kind differs from the item's is the wrong one.
        var wrong = trash.binCategoryMap.First(b => b.Value != trash.itemCategoryMap[item]).Key;
        var to = where switch
        {
            "space" => new Vector2(_rig.Host.Host.Renderer.ScreenSize.X * 0.05f, _rig.Host.Host.Renderer.ScreenSize.Y * 0.5f),
            "wrong bin" => Screen(wrong),
            _ => Screen(trash.activeItems[5]),
        };
        _rig.Host.Host.Drag(Screen(item), to, 8);
        Assert.Same(parent, item.Parent);
        // Still away from its place right after the drop: the item travels back instead of
        // jumping.
        Assert.NotEqual(place, rect.AnchoredPosition);
        _rig.Host.Host.StepSeconds(0.15f);
        var halfway = Vector2.Distance(place, rect.AnchoredPosition);
        Assert.True(halfway > 0f);
        // 0.15 s + 0.2 s = 0.35 s, just over the third of a second that the way back takes.
        _rig.Host.Host.StepSeconds(0.2f);
        Assert.Equal(place, rect.AnchoredPosition);
        Assert.Null(item.GetComponent<Canvas>()); // its own sorting on top went with the tween
        Assert.Equal(16, trash.activeItems.Count);
        Assert.True(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void SortingAllSixteenWins_TheBackButtonGoesWithTheLastItem_AndHalfASecondLaterTheCompletedPipeline()
    {
        var trash = Trash;
        Assert.True(trash.speechCanvasGroup!.SceneObject.ActiveSelf);
        for (int i = 0; i < 16; i++)
        {
            // A sorted item leaves activeItems, so the first entry is a new one each round.
            var item = trash.activeItems[0];
            _rig.Host.Host.Drag(Screen(item), Screen(BinOf(item)), 8);
            // The wait lets the drop finish before the next drag. It is left out after the last
            // item, so that the back button can be seen still up until that item has gone.
            if (i < 15) _rig.Host.Host.StepSeconds(0.45f);
            if (i == 0) Assert.Equal((1, false), (trash.correctlySortedItems, trash.speechCanvasGroup.SceneObject.ActiveSelf));
        }
        Assert.True(trash.backButton!.ActiveSelf);
        _rig.Host.Host.StepSeconds(0.45f);
        Assert.Equal(16, trash.correctlySortedItems);
        Assert.True(trash.IsWon);
        Assert.False(trash.backButton.ActiveSelf);
        Assert.True(_rig.Profile._CozyMomentsPlayed[Enums.CozyMoments.Trash]);
        Assert.Equal(["started", "won"], _rig.Flow.Calls);
        _rig.Host.Host.StepSeconds(0.55f);
        Assert.Equal(["started", "won", "completed", "end LevelComplete"], _rig.Flow.Calls);
    }

    [Fact]
    public void ARestartPlacesItsNewItemsInTheGridAgain()
    {
        var trash = Trash;
        // Sets are compared because the new items may take the same places in another order.
        var places = trash.activeItems.Select(i => i.GetComponent<RectTransform>()!.AnchoredPosition).ToHashSet();
        trash.RestartGame();
        _rig.Host.Host.Step(2);
        Assert.Equal(16, trash.activeItems.Count);
        // Holds two checks in one: a layout group that is still there gives 0 and fails, and
        // without it the 16 remembered places must all differ.
        Assert.Equal(16, trash.gridLayoutGroup is null ? trash.activeItems.Select(i => i.GetComponent<DraggableTrashItem>()!.originalAnchoredPosition).Distinct().Count() : 0);
        Assert.Equal(places, trash.activeItems.Select(i => i.GetComponent<RectTransform>()!.AnchoredPosition).ToHashSet());
        // Counts the active children of the grid, so items left over from the game before would
        // show up here.
        Assert.Equal(16, trash.activeItems[0].Parent!.Children.Count(c => c.ActiveSelf));
    }
}
