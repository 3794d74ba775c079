/*
 * Builds a player name from two fixed word lists and the shared game random. One call makes three
 * draws, an index into each list and then a number, and joins them without a separator. The result
 * is not passed to UserFunctions.GetValid here, so the words in the lists are what keep a name
 * within the rule.
 */
using Pello.Platform.Core;

/// <summary>Makes player names such as HappyFox42: an adjective, a noun and a number from 1 to 998, run together.</summary>
/// <remarks>
/// Main thread (it draws from the shared game random). A word listed twice is drawn twice as often. Every name it
/// makes is 7 to 20 characters long and passes the name rule.
/// </remarks>
public static class RandomNameGenerator
{
    /// <summary>
    /// Repeats act as weights: Happy stands here four times among 94 entries, so it comes up in 4
    /// of 94 draws. The longest entry, Roly-Poly, has 9 characters; with an 8-letter noun and three
    /// digits that gives 20, under NameMaxLength (25). A longer word in either list uses up that
    /// margin.
    /// </summary>
    private static readonly string[] adjectives =
    [
        "Sweet", "Cute", "Small", "Tiny", "Lovely", "Charm", "Funny", "Happy", "Silly", "Jolly",
        "Merry", "Sunny", "Cozy", "Fluffy", "Bubbly", "Bright", "Gentle", "Kind", "Brave", "Clever",
        "Cheery", "Dreamy", "Fuzzy", "Snuggly", "Peachy", "Rosy", "Minty", "Sparkly", "Glowy", "Twinkly",
        "Breezy", "Dainty", "Dandy", "Lucky", "Magic", "Mellow", "Misty", "Nifty", "Perky", "Plucky",
        "Happy", "Happy", "Happy", "Sweet", "Sweet", "Cute", "Cute", "Tiny", "Cozy", "Sunny",
        "Jolly", "Lucky", "Fluffy", "Quirky", "Rainbow", "Sleepy", "Snappy", "Spicy", "Starry", "Sugary",
        "Swift", "Tender", "Toasty", "Velvet", "Wiggly", "Witty", "Zesty", "Bouncy", "Calm", "Chirpy",
        "Comfy", "Crisp", "Dewy", "Fancy", "Frosty", "Giggly", "Golden", "Honey", "Jazzy", "Lively",
        "Mossy", "Noble", "Pastel", "Plush", "Polite", "Proud", "Rustic", "Shiny", "Smiley", "Snowy",
        "Spry", "Roly-Poly", "Yummy", "Yum-Yum",
    ];

    /// <summary>
    /// The shortest nouns have 3 letters and the shortest adjectives 4, so CalmFox7, with 8
    /// characters, is as short as a name gets; NameMinLength is 6. The profanity filter drops
    /// hyphens and sees the whole name as one run (HappyFox42 becomes happyfoxa2), so it would not
    /// flag a listed word joined to others. A new noun therefore needs checking by eye, also for
    /// what it spells together with the end of an adjective.
    /// </summary>
    private static readonly string[] nouns =
    [
        "Fox", "Moon", "Leaf", "Rain", "Sun", "Tree", "Fish", "Bird", "Rock", "Wave", "Star", "Cloud",
        "Bear", "Bunny", "Kitten", "Puppy", "Duck", "Frog", "Owl", "Deer", "Otter", "Panda", "Koala", "Lamb",
        "Chick", "Robin", "Wren", "Finch", "Swan", "Goose", "Hen", "Mouse", "Hedgehog", "Badger", "Beaver", "Squirrel",
        "Turtle", "Snail", "Bee", "Ladybug", "Moth", "Cricket", "Pony", "Fawn", "Cub", "Seal", "Whale", "Dolphin",
        "Crab", "Shell", "Pearl", "Coral", "Reef", "River", "Brook", "Creek", "Pond", "Lake", "Meadow", "Field",
        "Garden", "Grove", "Forest", "Hill", "Valley", "Glen", "Island", "Shore", "Beach", "Dune", "Breeze", "Wind",
        "Snow", "Frost", "Dew", "Mist", "Fog", "Sky", "Dawn", "Dusk", "Night", "Day", "Spring", "Summer",
        "Autumn", "Winter", "Rose", "Tulip", "Lily", "Violet", "Poppy", "Iris", "Orchid", "Lotus", "Fern", "Moss",
        "Ivy", "Clover", "Acorn", "Pine", "Oak", "Maple", "Willow", "Birch", "Cedar", "Berry", "Cherry", "Apple",
        "Peach", "Pear", "Star", "Star", "Star", "Star", "Bunny", "Bunny", "Bunny", "Bunny", "Cloud", "Cloud",
        "Cloud", "Berry", "Berry", "Berry", "Bear", "Bear", "Kitten", "Kitten", "Honey", "Honey", "Cookie", "Cookie",
        "Clover", "Clover", "Puppy", "Duck", "Frog", "Owl", "Deer", "Otter", "Panda", "Koala", "Lamb", "Chick",
        "Robin", "Wren", "Finch", "Swan", "Goose", "Hen", "Mouse", "Hedgehog", "Badger", "Beaver", "Squirrel", "Turtle",
        "Snail", "Bee", "Ladybug", "Moth", "Cricket", "Pony", "Fawn", "Cub", "Seal", "Whale", "Dolphin", "Crab",
        "Shell", "Pearl", "Coral", "Plum", "Grape", "Lemon", "Lime", "Melon", "Mango", "Kiwi", "Fig", "Olive",
        "Bean", "Pea", "Carrot", "Pumpkin", "Turnip", "Radish", "Honey", "Cookie", "Muffin", "Cupcake", "Candy", "Toffee",
        "Fudge", "Cocoa", "Cream", "Butter", "Biscuit", "Waffle", "Pancake", "Jelly", "Jam", "Tea", "Latte", "Mocha",
        "Sugar", "Spice", "Ginger", "Cinnamon", "Button", "Ribbon", "Bow", "Lace", "Quilt", "Pillow", "Blanket", "Mitten",
        "Sock", "Scarf", "Hat", "Boot", "Kite", "Balloon", "Bubble", "Marble", "Pebble", "Stone", "Crystal", "Gem",
        "Jewel", "Comet", "Planet", "Rocket", "Spark", "Candle", "Lantern", "Bell", "Chime", "Flute", "Harp", "Song",
        "Tune", "Melody", "Poem", "Story", "Dream", "Wish", "Hope", "Joy", "Smile", "Giggle", "Hug", "Heart",
        "Charm", "Magic", "Pixie", "Fairy", "Elf", "Gnome", "Sprite", "Unicorn", "Castle", "Tower", "Cottage", "Nest",
        "Burrow", "Den", "Hive", "Bliss", "Buzzy", "Daisy",
    ];

    /// <summary>
    /// The array itself behind a read-only interface, repeats included, so Count gives the number
    /// of entries and not of different words.
    /// </summary>
    public static IReadOnlyList<string> Adjectives => adjectives;

    public static IReadOnlyList<string> Nouns => nouns;

    /// <summary>
    /// Nothing compares the result with names already in use, so two calls can return the same
    /// name.
    /// </summary>
    public static string GenerateRandomName()
    {
        var random = GameRandom.Shared;
        string adjective = adjectives[random.Range(0, adjectives.Length)];
        // Drawn independently of the adjective. Honey, Magic and Charm are in both lists, so
        // HoneyHoney7 is possible.
        string noun = nouns[random.Range(0, nouns.Length)];
        // The upper bound is exclusive, as in the index draws above, which keeps the number to
        // three digits at most.
        int number = random.Range(1, 999);
        // The number is not padded: 7 is added as 7, not 007.
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}{2}", adjective, noun, number);
    }
}
