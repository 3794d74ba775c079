namespace Pello;

/// <summary>Sprite keys of the world themes' own art.</summary>
public static class WorldSceneArt
{
    public static string IconOf(Enums.WorldScene scene) =>
        "art/world/icons/scene_" + WorldBackgrounds.BackgroundOf(scene).ToString().ToLowerInvariant();
}
