using static Enums;

public static partial class Config
{
    public static class Settings
    {
        /// <summary>The stored music volume is the slider value times this.</summary>
        public const float _BGMVolume = 0.75f;

        private const string CollectionTitle = "Collection";
        private const string CollectionText = "Use these to fill in the collections book!";

        /// <summary>The prizes of the first six lucky-box openings; entry i belongs to opening i + 1.</summary>
        public static readonly Structs.Prize[] GachaPrizes =
        [
            new(CollectionTitle, CollectionText, [Currency.PENCIL, Currency.PAINTBRUSH, Enums.Acorn.Acorn], [1, 1, 1]),
            new(CollectionTitle, CollectionText, [Currency.PENCIL, Currency.GOLD_NOTES, Currency.CLOVER], [1, 50, 50]),
            new(string.Empty, string.Empty, [Currency.GOLD_NOTES, Currency.CLOVER], [50, 500]),
            new(string.Empty, string.Empty, [Currency.TICKETS, Currency.PAINTBRUSH], [1, 1]),
            new(string.Empty, string.Empty, [Currency.GOLD_NOTES, Currency.TICKETS], [75, 1]),
            new(CollectionTitle, CollectionText, [Currency.PENCIL, Currency.PAINTBRUSH, Currency.CLOVER], [1, 1, 25]),
        ];

        /// <summary>The gachapon game played at each of the first six openings.</summary>
        public static readonly GachaponGames[] GachaOrder =
        [
            GachaponGames.LuckyBox, GachaponGames.LuckySpin, GachaponGames.BalloonPop,
            GachaponGames.GrassBelt, GachaponGames.WishingTree, GachaponGames.ScratchAndWin,
        ];

        /// <summary>The win-target rewards in order; the feature lasts while StreaksUnlocked is below the length.</summary>
        public static readonly Enum[] StreakOrder = [SongSets.RadiantHorizons];
    }
}
