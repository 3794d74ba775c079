/// <summary>The chosen option of each decoration spot of one decorated area (spot id to option id).</summary>
public class PlayerDecoration
{
    public Dictionary<string, string> _Decorations = new();
}
