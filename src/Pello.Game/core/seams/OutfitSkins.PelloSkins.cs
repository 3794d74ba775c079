public static partial class OutfitSkins
{
    /// <summary>The equipped look: one skin name per slot.</summary>
    public class PelloSkins
    {
        public string? Outfit;
        public string? Hair;
        public string? Shoe;
        public string? Head;
        public string? Hand;
        public string? Bag;

        /// <summary>The starting look of a new player.</summary>
        public static PelloSkins CreateDefault() => new()
        {
            Outfit = "o_pellos_outfit",
            Hair = "h_pigtails",
            Shoe = "s_pellos_boots",
            Head = None,
            Hand = None,
            Bag = None,
        };
    }
}
