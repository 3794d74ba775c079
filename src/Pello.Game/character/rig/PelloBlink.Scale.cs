public partial class PelloBlink
{
    /// <summary>The scale axis the blink squeezes.</summary>
    public enum Scale
    {
        X = 0,
        Y = 1,
        Z = 2,
    }
}
