using Pello.Platform.Core;

namespace Pello;

/// <summary>The smaller ordinary bundle the map's balloons and decoration gift boxes open after their own ad.</summary>
/// <remarks>Main thread; a scene singleton.</remarks>
public class OrdinaryBoxManager : SingletonComponent<OrdinaryBoxManager>
{
    public GameRandom random = GameRandom.Shared;

    public Structs.Prize Open(bool free) => OrdinaryBoxOpening.Open(free, OrdinaryBoxOpening.SmallGold, OrdinaryBoxOpening.SmallClovers, random);
}
