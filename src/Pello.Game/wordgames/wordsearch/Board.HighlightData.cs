namespace WGK.WordSearch;

public partial class Board
{
    /// <summary>
    /// One letter revealed by a hint. <see cref="Obj"/> is whatever the grid shows for it; it is never saved and stays
    /// null after loading until the grid shows the hint again.
    /// </summary>
    public sealed class HighlightData
    {
        public HighlightData(string word, object? obj = null)
        {
            Word = word;
            Obj = obj;
        }

        public string Word { get; }

        public object? Obj { get; set; }
    }
}
