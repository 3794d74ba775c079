using Pello.Platform.UI;

namespace Pello.Game.Tests.Runtime;

/// <summary>A layout group that only notes, by object name, each time it is asked to lay out its width.</summary>
internal sealed class CountingLayoutGroup : LayoutGroup
{
    public static readonly List<string> Log = new();

    public override void CalculateLayoutInputVertical() { }

    public override void SetLayoutHorizontal() => Log.Add(Name);

    public override void SetLayoutVertical() { }
}
