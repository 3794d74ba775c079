namespace Pello.Desktop.Tests;

/// <summary>Window tests share one X display and run one after another, as only one Raylib window may be open.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "Window";
}
