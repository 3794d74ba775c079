using Pello.Platform.Core;

/// <summary>An object inside a decoration option that plays its own entrance when a spot's "custom" effect runs.</summary>
public class CustomDecorationEffect : Component
{
    public virtual void Run() { }
}
