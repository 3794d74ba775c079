namespace Pello.Platform.Core;

/// <summary>Packs draw order into one number: camera rank (0..127), sorting layer rank (0..255), order in layer
/// (a short), then farther z first. Draw sources use it to place their quads against the sprites.</summary>
public static class SortKeys
{
    public static long For(int cameraRank, int layerRank, int order, float z)
    {
        long cam = Math.Clamp(cameraRank, 0, 127);
        long layer = Math.Clamp(layerRank, 0, 255);
        long ord = Math.Clamp(order, short.MinValue, short.MaxValue) + 32768L;
        // Larger z is farther from the camera and draws first.
        int q = (int)Math.Clamp(-z * 1000f, int.MinValue / 2, int.MaxValue / 2);
        long zk = (uint)q ^ 0x80000000u;
        return (cam << 56) | (layer << 48) | (ord << 32) | zk;
    }
}
