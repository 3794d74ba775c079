/// <summary>Which background each theme shows. Kitchen has none of its own and shows the garden.</summary>
public static class WorldBackgrounds
{
    public static readonly Enums.WorldScene[] WithBackground =
        [Enums.WorldScene.Garden, Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse];

    /// <summary>The theme whose background is shown for <paramref name="scene"/>.</summary>
    public static Enums.WorldScene BackgroundOf(Enums.WorldScene scene) =>
        Array.IndexOf(WithBackground, scene) >= 0 ? scene : Enums.WorldScene.Garden;

    /// <summary>The layout key of the background shown for the theme ("definitions/backgrounds/garden").</summary>
    public static string LayoutKey(Enums.WorldScene scene) =>
        "definitions/backgrounds/" + BackgroundOf(scene).ToString().ToLowerInvariant();
}
