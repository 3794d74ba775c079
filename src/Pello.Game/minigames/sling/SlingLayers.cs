namespace Games.Sling;

/// <summary>The physics layers of the frog-sling scene: obstacles are what the frog must be clear of before it turns solid again.</summary>
public static class SlingLayers
{
    public const int Default = 0;
    public const int Obstacle = 8;
}
