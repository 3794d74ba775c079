using Pello.Platform.Core;

/// <summary>A tea pot's gauge: its height for each number of portions left (entry n for n).</summary>
public class TeaLiquid : Component
{
    public float[] teaScales = [];
}
