/*
 * Reads the key table that KeyNames.All exposes and checks that its names are unique and include
 * the ones listed here.
 */
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class KeyNamesTests
{
    [Fact]
    public void Every_key_has_one_name_and_digits_read_as_digits()
    {
        var names = KeyNames.All.Select(k => k.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Assert.Subset takes the superset first, so the table may hold more names but must
        // contain these ten.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Escape", "Space", "Enter", "Backspace", "A", "Z", "0", "9", "F1", "LeftShift" });
        Assert.DoesNotContain("Zero", names);
        Assert.DoesNotContain("Null", names);
    }
}
