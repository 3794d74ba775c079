/*
 * Sorts the moods into five groups, one colour each, through a read-only lookup that Build fills a
 * single time when the type is initialised.
 */
using Pello.Platform.Rendering;

public static partial class SongsManager
{
    /// <summary>The five mood colours and which mood takes which.</summary>
    public static class FeelingsColor
    {
        public static readonly Color one = Rgb(240, 175, 158);
        public static readonly Color two = Rgb(246, 174, 178);
        public static readonly Color three = Rgb(170, 195, 182);
        public static readonly Color four = Rgb(214, 211, 148);
        public static readonly Color five = Rgb(222, 178, 204);

        /// <summary>
        /// Must stay below the five colours: static fields initialise in textual order, so Build
        /// would otherwise read them as default values.
        /// </summary>
        public static readonly IReadOnlyDictionary<Feelings, Color> feelingsToColors = Build();

        private static Dictionary<Feelings, Color> Build()
        {
            var map = new Dictionary<Feelings, Color>();
            void Put(Color colour, params Feelings[] moods)
            {
                // Assigning by indexer means a mood listed twice would take the later colour
                // instead of throwing, as Add would.
                foreach (Feelings mood in moods) map[mood] = colour;
            }
            Put(one, Feelings.Calming, Feelings.Cozy, Feelings.Imaginative, Feelings.Happy, Feelings.Carefree, Feelings.Energetic, Feelings.Warm);
            Put(two, Feelings.Anticipation, Feelings.Intriguing, Feelings.Playful, Feelings.Sweet, Feelings.Mellow, Feelings.Reflective,
                Feelings.Joyful);
            Put(three, Feelings.Magical, Feelings.Peaceful, Feelings.Thoughtful, Feelings.Gentle, Feelings.Nostalgic);
            Put(four, Feelings.Dreamy, Feelings.Sophisticated, Feelings.Relaxing, Feelings.Emotional, Feelings.Serene);
            Put(five, Feelings.Uplifting, Feelings.Mesmerizing, Feelings.Romantic, Feelings.Stylish, Feelings.Comforting, Feelings.Refreshing,
                Feelings.Tranquil, Feelings.Soothing);
            return map;
        }

        /// <summary>
        /// Scales byte channels to the 0 to 1 range, fully opaque: 240 becomes about 0.94.
        /// </summary>
        private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
    }
}
