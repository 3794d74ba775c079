/*
 * Checks that DrawList.Sort orders commands by key and keeps equal keys in the order they were
 * added, using LINQ's stable ordering as the reference.
 */
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.Tests;

public class DrawListSortTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void SortIsStableByKey(int count)
    {
        var rng = new GameRandom(count);
        var list = new DrawList();
        // Few distinct keys force many ties at 1000 commands; Source holds the insertion index,
        // which reveals any swapped pair.
        for (int i = 0; i < count; i++) list.Add(new DrawCommand { SortKey = rng.Range(0, 10), Source = i.ToString() });
        var expected = list.Commands.OrderBy(c => c.SortKey).Select(c => c.Source).ToList(); // LINQ OrderBy is stable
        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.Source));
    }
}
