public static partial class SongsManager
{
    /// <summary>A song's moods.</summary>
    public enum Feelings
    {
        /// <summary>
        /// Values run from 0 to 31 without a gap, and each mood has one entry in the table that
        /// FeelingsColor.Build fills. A mood added here needs a Put there too, or looking it up by
        /// indexer throws KeyNotFoundException.
        /// </summary>
        Anticipation = 0,
        Calming = 1,
        Carefree = 2,
        Comforting = 3,
        Cozy = 4,
        Dreamy = 5,
        Emotional = 6,
        Warm = 7,
        Energetic = 8,
        Gentle = 9,
        Happy = 10,
        Imaginative = 11,
        Intriguing = 12,
        Joyful = 13,
        Magical = 14,
        Mellow = 15,
        Mesmerizing = 16,
        Nostalgic = 17,
        Peaceful = 18,
        Playful = 19,
        Reflective = 20,
        Refreshing = 21,
        Relaxing = 22,
        Romantic = 23,
        Serene = 24,
        Soothing = 25,
        Sophisticated = 26,
        Stylish = 27,
        Sweet = 28,
        Thoughtful = 29,
        Tranquil = 30,
        Uplifting = 31,
    }
}
