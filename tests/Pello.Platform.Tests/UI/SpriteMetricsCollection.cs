namespace Pello.Platform.Tests.UI;

// The sprite folder is process-wide, and hosts made by other tests read the game's assets through it.
[CollectionDefinition(nameof(SpriteMetricsTests), DisableParallelization = true)]
public sealed class SpriteMetricsCollection;
