using Pello.Platform.Core;

/// <summary>A marker without behaviour of its own.</summary>
public class Boundary : Component { }
