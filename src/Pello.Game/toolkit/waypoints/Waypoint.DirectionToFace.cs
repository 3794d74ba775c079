public partial class Waypoint
{
    public enum DirectionToFace
    {
        /// <summary>
        /// The zero value, so a waypoint whose direction is never assigned holds this.
        /// </summary>
        None = 0,
        Left = 1,
        Right = 2,
    }
}
