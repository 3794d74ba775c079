namespace Pello.Desktop.Tests;

/// <summary>
/// The window tests: each is run in one of the <see cref="WindowWorkers"/>, which hands it that worker's display; the
/// test process's own display fixture is never opened.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "Window";
}
