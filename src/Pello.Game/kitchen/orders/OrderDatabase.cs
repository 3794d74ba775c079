/*
 * Turns a table of short order strings into order objects that can be looked up by day and
 * customer number. When the type is initialised, InitializeOrderDatabase runs Parse over the whole
 * table and keeps one delegate per customer, holding that customer's parsed items.
 * GetPredefinedOrder finds the delegate and calls it, and Build then assembles the order from
 * those items. The parsed items are templates shared by later lookups of the same customer, so
 * they must stay unchanged. No setup call is needed, and nothing here checks which stations are
 * unlocked.
 */
namespace PP.Games.KitchenCraft;

/// <summary>
/// The authored orders of kitchen days 1 to 15, one per scheduled customer, which bring in one station after another.
/// Each lookup builds a new order, so no two customers share one; the counters of generated orders are left alone.
/// </summary>
/// <remarks>Main thread. The table is read once, on first use, and never changes.</remarks>
public static class OrderDatabase
{
    // One line per customer number of the day: items joined by " + ", a food by its name, a drink as
    // "<tea> drink" with what it wants besides the tea in parentheses (milk, ice, its cup topping, its drink topping).
    private static readonly string[][] Authored =
    [
        // Day 1
        [
            "Mochi_Sakura",
            "Oolong drink",
            "Mochi_Sakura",
            "ButterflyPea drink",
        ],
        // Day 2
        [
            "Mochi_Sakura",
            "Mochi_Sakura",
            "Oolong drink",
            "Mochi_Sakura",
            "Oolong drink (milk)",
            "ButterflyPea drink (milk)",
            "Mochi_Sakura",
            "Mochi_Sakura",
        ],
        // Day 3
        [
            "Oolong drink (milk)",
            "ButterflyPea drink (milk, ToppingBox_Tapioca)",
            "Mochi_Sakura",
            "Mochi_Sakura",
            "Oolong drink (ToppingBox_Tapioca)",
            "ButterflyPea drink (milk)",
            "Mochi_Sakura",
        ],
        // Day 4
        [
            "ButterflyPea drink (ice)",
            "Oolong drink (ice)",
            "Oolong drink (milk, ice)",
            "ButterflyPea drink (milk, ice)",
            "Oolong drink (ice)",
            "Mochi_Sakura",
            "Mochi_Sakura",
        ],
        // Day 5
        [
            "Mochi_Wagashi + Mochi_Sakura",
            "Oolong drink (milk, ToppingBox_Tapioca) + Mochi_Sakura",
            "ButterflyPea drink (milk, ice, ToppingBox_Tapioca) + Mochi_Wagashi",
            "Oolong drink (ice) + Mochi_Wagashi + Mochi_Sakura",
            "Oolong drink (milk)",
            "ButterflyPea drink (milk, ice, ToppingBox_Tapioca) + Mochi_Wagashi",
            "Mochi_Sakura + Mochi_Wagashi + ButterflyPea drink (ice)",
        ],
        // Day 6
        [
            "Mochi_Sakura + Mochi_Wagashi",
            "Mochi_Wagashi + Oolong drink (ice)",
            "Mochi_Sakura + Mochi_Sakura + Mochi_Sakura",
            "Mochi_Wagashi + Mochi_Wagashi + Mochi_Wagashi",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Mochi_Wagashi + Mochi_Sakura",
            "Oolong drink (ice, ToppingBox_Tapioca)",
            "Oolong drink (milk, ToppingBox_Tapioca)",
            "ButterflyPea drink (milk, ice, ToppingBox_Tapioca) + Mochi_Wagashi",
            "Mochi_Sakura + Mochi_Wagashi + Oolong drink (ToppingBox_Tapioca)",
        ],
        // Day 7
        [
            "Waffle",
            "Mochi_Sakura + Mochi_Wagashi",
            "Mochi_Wagashi",
            "Waffle + ButterflyPea drink",
            "Mochi_Sakura + Oolong drink (milk, ice)",
            "Mochi_Sakura",
            "Oolong drink (milk, ice, ToppingBox_Tapioca) + Mochi_Wagashi",
            "Waffle + Mochi_Wagashi + ButterflyPea drink (milk, ToppingBox_Tapioca)",
            "Mochi_Sakura + Mochi_Wagashi + Waffle",
        ],
        // Day 8
        [
            "ButterflyPea drink (milk, ToppingBox_Apple)",
            "Mochi_Sakura + Mochi_Wagashi + Oolong drink",
            "Oolong drink (milk, ice, ToppingBox_Apple) + Waffle",
            "ButterflyPea drink (ice, ToppingBox_Tapioca) + Mochi_Sakura + Mochi_Wagashi",
            "Oolong drink (milk) + Waffle + Mochi_Sakura",
            "ButterflyPea drink (milk, ice, ToppingBox_Apple)",
            "Oolong drink (ToppingBox_Tapioca) + Mochi_Wagashi",
            "ButterflyPea drink (milk, ice, ToppingBox_Apple) + Waffle + Mochi_Sakura",
        ],
        // Day 9
        [
            "Taiyaki + Oolong drink (milk, ice, ToppingBox_Apple)",
            "Taiyaki + Waffle",
            "Taiyaki + Mochi_Sakura",
            "Mochi_Wagashi + Waffle",
            "Taiyaki + ButterflyPea drink (ice, ToppingBox_Tapioca)",
            "Oolong drink (milk, ToppingBox_Apple) + Mochi_Wagashi",
            "Taiyaki + Oolong drink (milk, ice) + Mochi_Sakura",
            "ButterflyPea drink (ToppingBox_Tapioca) + Waffle",
            "Oolong drink (milk, ice, ToppingBox_Apple) + Taiyaki",
        ],
        // Day 10
        [
            "Taiyaki + Oolong drink (milk, ToppingBox_Apple) + Waffle",
            "Taiyaki + ButterflyPea drink (ice, ToppingBox_Tapioca) + Mochi_Sakura",
            "Mochi_Sakura + Mochi_Wagashi + Waffle",
            "Oolong drink (milk, ice) + ButterflyPea drink (ToppingBox_Tapioca)",
            "ButterflyPea drink (milk, ToppingBox_Apple) + Mochi_Sakura + Waffle",
            "Oolong drink (ice, ToppingBox_Tapioca) + Taiyaki + Mochi_Wagashi",
            "Taiyaki + ButterflyPea drink (milk, ice) + Mochi_Sakura",
            "Oolong drink (milk, ToppingBox_Tapioca) + Waffle + Mochi_Wagashi",
            "ButterflyPea drink (ice, ToppingBox_Apple) + Taiyaki + Mochi_Sakura",
            "Taiyaki + Oolong drink (milk, ice) + Mochi_Wagashi",
            "Waffle + ButterflyPea drink (ToppingBox_Tapioca) + Oolong drink (milk)",
            "Mochi_Sakura + Taiyaki + Waffle",
        ],
        // Day 11
        [
            "Oolong drink (ToppingBox_Tapioca, Peach) + Taiyaki",
            "ButterflyPea drink (milk, ice) + Waffle",
            "Taiyaki + Oolong drink (milk) + Mochi_Wagashi",
            "ButterflyPea drink (ToppingBox_Tapioca, Peach) + Waffle",
            "Oolong drink (ice, ToppingBox_Apple) + Waffle + Mochi_Sakura",
            "Oolong drink (milk, Peach) + Mochi_Wagashi",
            "ButterflyPea drink (ice, Peach) + Taiyaki",
            "Oolong drink (milk) + Mochi_Sakura + Mochi_Wagashi",
            "Oolong drink (milk, Peach) + Waffle",
            "Oolong drink (ToppingBox_Apple, Peach) + Taiyaki",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Waffle + Mochi_Sakura",
            "Taiyaki + Oolong drink (ToppingBox_Tapioca) + Mochi_Wagashi",
            "ButterflyPea drink (ice, Peach) + Waffle",
            "Oolong drink (milk, ToppingBox_Apple) + Mochi_Sakura + Taiyaki",
        ],
        // Day 12
        [
            "Oolong drink (ToppingBox_Tapioca, Peach) + Taiyaki",
            "ButterflyPea drink (ice, ToppingBox_Apple) + Taiyaki + Mochi_Wagashi",
            "ButterflyPea drink (milk, Peach) + Mochi_Sakura",
            "Oolong drink (milk) + Waffle + Mochi_Sakura",
            "Oolong drink (ToppingBox_Tapioca, Peach) + Taiyaki",
            "ButterflyPea drink (milk, ToppingBox_Apple) + Waffle + Mochi_Sakura",
            "Oolong drink (milk, ice, Peach) + Mochi_Wagashi",
            "Oolong drink (ice, ToppingBox_Tapioca, Peach) + Taiyaki",
            "ButterflyPea drink (ToppingBox_Apple) + Waffle + Mochi_Wagashi",
            "Oolong drink (milk, Peach) + Taiyaki",
            "Oolong drink (ice, ToppingBox_Tapioca) + Mochi_Sakura + Mochi_Wagashi",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Waffle + Taiyaki",
            "Oolong drink (milk, Peach) + Waffle",
            "ButterflyPea drink (ice, ToppingBox_Tapioca) + Taiyaki + Mochi_Sakura",
            "Oolong drink (milk, ToppingBox_Apple, Peach) + Mochi_Wagashi",
            "Waffle + ButterflyPea drink (ice) + Taiyaki",
            "Mochi_Sakura + Oolong drink (ToppingBox_Tapioca, Peach)",
        ],
        // Day 13
        [
            "ButterflyPea drink (ToppingBox_Tapioca, Peach) + Taiyaki",
            "Oolong drink (milk, ice, ToppingBox_Apple) + Taiyaki + Waffle",
            "Oolong drink (milk, Peach) + Mochi_Wagashi",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Waffle + Mochi_Sakura",
            "ButterflyPea drink (ToppingBox_Tapioca, Peach) + Taiyaki",
            "Oolong drink (milk) + Taiyaki + Mochi_Wagashi",
            "Oolong drink (milk, ToppingBox_Apple, Peach) + Mochi_Sakura",
            "ButterflyPea drink (ToppingBox_Tapioca) + Waffle + Mochi_Wagashi",
            "Oolong drink (milk, ice) + Mochi_Sakura + Taiyaki",
            "ButterflyPea drink (milk, Peach) + Waffle",
            "Oolong drink (ice, ToppingBox_Tapioca) + Taiyaki + Mochi_Wagashi",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Mochi_Sakura + Taiyaki",
            "Oolong drink (milk, Peach) + Waffle",
            "ButterflyPea drink (ice, ToppingBox_Apple) + Taiyaki + Mochi_Sakura",
            "Oolong drink (milk, ToppingBox_Tapioca, Peach) + Mochi_Wagashi",
            "Waffle + ButterflyPea drink (ice) + Taiyaki",
            "Mochi_Sakura + Oolong drink (ToppingBox_Tapioca, Peach)",
            "Taiyaki + ButterflyPea drink (milk) + Waffle",
            "Oolong drink (ice, ToppingBox_Apple) + Mochi_Wagashi + Mochi_Sakura",
        ],
        // Day 14
        [
            "Oolong drink (ice, Peach) + Waffle",
            "ButterflyPea drink (ice, ToppingBox_Apple) + Waffle + Mochi_Sakura",
            "ButterflyPea drink (milk, Peach) + Oolong drink",
            "Oolong drink (milk) + Taiyaki + Mochi_Wagashi",
            "Oolong drink (ToppingBox_Tapioca, Peach) + Mochi_Sakura",
            "ButterflyPea drink (ToppingBox_Tapioca) + Waffle + Mochi_Wagashi",
            "Oolong drink (milk, ice) + Mochi_Sakura + Taiyaki",
            "ButterflyPea drink (milk, Peach) + Waffle",
            "Oolong drink (ice, ToppingBox_Apple) + Taiyaki + Mochi_Wagashi",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Mochi_Sakura + Taiyaki",
            "Oolong drink (milk, Peach) + Waffle",
            "Oolong drink (ice, ToppingBox_Tapioca) + Taiyaki + Mochi_Sakura",
            "ButterflyPea drink (milk, ToppingBox_Tapioca) + Waffle + Mochi_Wagashi",
            "Oolong drink (milk, ice, Peach) + Mochi_Sakura",
            "ButterflyPea drink (ice, ToppingBox_Apple) + Taiyaki + Waffle",
            "Oolong drink (milk, ToppingBox_Tapioca, Peach) + Mochi_Wagashi",
            "Waffle + ButterflyPea drink (ice) + Taiyaki",
            "Mochi_Sakura + Oolong drink (ToppingBox_Tapioca, Peach)",
            "Taiyaki + ButterflyPea drink (milk) + Waffle",
            "Oolong drink (ice, ToppingBox_Apple) + Mochi_Wagashi + Mochi_Sakura",
            "ButterflyPea drink (milk, ice, Peach) + Taiyaki",
            "Oolong drink (milk, ToppingBox_Tapioca) + Waffle + Mochi_Sakura",
        ],
        // Day 15
        [
            "Oolong drink (ToppingBox_Tapioca, Cream) + Taiyaki",
            "ButterflyPea drink (milk, Cream) + Waffle",
            "Oolong drink (ice, Peach) + Waffle",
            "ButterflyPea drink (ToppingBox_Tapioca, Cream) + Taiyaki",
            "Oolong drink (ice, ToppingBox_Apple) + Taiyaki + Mochi_Sakura",
            "Oolong drink (milk, ToppingBox_Tapioca, Cream) + Waffle",
            "ButterflyPea drink (ice, ToppingBox_Tapioca) + Mochi_Sakura + Taiyaki",
            "Oolong drink (milk) + Waffle + Mochi_Wagashi",
            "ButterflyPea drink (milk, Cream) + Taiyaki",
            "Oolong drink (ToppingBox_Apple, Peach) + Waffle",
            "ButterflyPea drink (ToppingBox_Tapioca, Cream) + Taiyaki",
            "Oolong drink (milk, ice) + Mochi_Sakura",
            "Oolong drink (ice, ToppingBox_Tapioca, Cream) + Waffle",
            "ButterflyPea drink (ToppingBox_Tapioca) + Waffle + Mochi_Wagashi",
            "Oolong drink (milk, Cream) + Mochi_Sakura",
            "ButterflyPea drink (milk, Peach) + Taiyaki",
            "Oolong drink (ToppingBox_Apple, Cream) + Waffle",
            "ButterflyPea drink (milk, ice) + Taiyaki + Mochi_Wagashi",
            "Oolong drink (ToppingBox_Tapioca) + Waffle + Mochi_Sakura",
            "ButterflyPea drink (milk, ToppingBox_Tapioca, Cream) + Taiyaki",
            "Oolong drink (ice, ToppingBox_Apple) + Waffle",
            "ButterflyPea drink (ice, Cream) + Taiyaki",
            "Oolong drink (milk, ToppingBox_Tapioca, Peach) + Mochi_Wagashi",
            "Waffle + ButterflyPea drink (ToppingBox_Tapioca) + Taiyaki",
            "Mochi_Sakura + Oolong drink (milk, Cream)",
        ],
    ];

    /// <summary>
    /// The outer key is the day and the inner key the customer number. This field must stay below
    /// Authored: static field initialisers run in textual order, so placed above it this one would
    /// read Authored while it is still null. An exception thrown while the table is built reaches
    /// callers of either lookup as a TypeInitializationException, and goes on doing so for the rest
    /// of the run.
    /// </summary>
    private static readonly Dictionary<int, Dictionary<int, Func<CustomerOrder>>> _predefinedOrders = InitializeOrderDatabase();

    /// <summary>A new copy of the authored order of that day's customer; null beyond day 15 or the day's list.</summary>
    public static CustomerOrder? GetPredefinedOrder(int level, int customerId) =>
        _predefinedOrders.TryGetValue(level, out var day) && day.TryGetValue(customerId, out var build) ? build() : null;

    /// <summary>How many customers the day has authored orders for; 0 for days without any.</summary>
    public static int AuthoredCount(int level) => _predefinedOrders.TryGetValue(level, out var day) ? day.Count : 0;

    /// <summary>
    /// Reads Authored by zero-based index and stores under one-based keys: Authored[4][0] becomes
    /// day 5, customer 1, which is Mochi_Wagashi + Mochi_Sakura. The keys have no gaps, so a day's
    /// count is also its highest customer number. Day 1 has four lines, so customers 1 to 4 find an
    /// order and customer 5 gets null. A line inserted in the middle of a day moves each later
    /// customer of that day on by one.
    /// </summary>
    private static Dictionary<int, Dictionary<int, Func<CustomerOrder>>> InitializeOrderDatabase()
    {
        var days = new Dictionary<int, Dictionary<int, Func<CustomerOrder>>>();
        for (int d = 0; d < Authored.Length; d++)
        {
            // Customer numbers start again at 1 each day, so each day needs its own dictionary; in
            // a shared one, later days would overwrite earlier ones.
            var day = new Dictionary<int, Func<CustomerOrder>>();
            for (int c = 0; c < Authored[d].Length; c++)
            {
                // Parsing here rather than inside the delegate makes a misspelt name fail at the
                // first use of the class, not when that customer turns up. It also means that a
                // lookup only copies items and reads no text.
                object[] items = Parse(Authored[d][c]);
                // The delegate captures items, which is declared inside the loop body and so is a
                // separate variable for each customer. It must not read d or c instead: a for loop
                // has one variable for all its passes, and by the time the delegate runs both
                // would be past the end of their arrays.
                day[c + 1] = () => Build(items);
            }
            // A day with an empty list would still be stored, and AuthoredCount would give 0 for
            // it just as it does for a day that is missing.
            days[d + 1] = day;
        }
        return days;
    }

    /// <summary>
    /// Runs once per successful lookup. The items keep the order of the authored line, which is the
    /// order in which they are shown and served.
    /// </summary>
    private static CustomerOrder Build(object[] items)
    {
        var order = new CustomerOrder();
        // A TeaOrder has settable properties, so each order gets its own copy; otherwise a change
        // to one customer's drink would alter the template and show up again when the same day is
        // replayed. A shallow copy is enough because the properties are flags and enum values. A
        // food is a boxed enum value, which cannot be changed through the list, so the same object
        // can be reused.
        foreach (object item in items) order.Items.Add(item is TeaOrder drink ? drink.Copy() : item);
        return order;
    }

    /// <summary>
    /// The separator is a plus sign with a space on both sides, and drink details are split by
    /// commas, so a drink stays in one piece. "Waffle + ButterflyPea drink (ice) + Taiyaki" gives
    /// three items. Spreading into an array runs ParseItem at once; a lazy sequence would parse
    /// again, and make new drinks, each time it was walked.
    /// </summary>
    private static object[] Parse(string line) => [.. line.Split(" + ").Select(ParseItem)];

    /// <summary>
    /// Returns either a boxed FoodItem or a TeaOrder, the two item types that CustomerOrder
    /// recognises when it works out stations. Names must match the enum members exactly, including
    /// case; an unknown one throws an ArgumentException.
    /// </summary>
    private static object ParseItem(string text)
    {
        // The leading space belongs to the marker, so the index is also the length of the tea
        // name: 12 for "ButterflyPea drink (milk, ToppingBox_Tapioca)".
        int drinkAt = text.IndexOf(" drink", StringComparison.Ordinal);
        // Without the marker the whole text has to be a food name, so a drink written without the
        // word "drink" is tried as a food and throws.
        if (drinkAt < 0) return Enum.Parse<FoodItem>(text);
        var drink = new TeaOrder { Tea = Enum.Parse<TeaType>(text[..drinkAt]) };
        int open = text.IndexOf('(', StringComparison.Ordinal);
        // A drink without parentheses, such as "Oolong drink", wants only its tea, and the other
        // properties keep their defaults.
        if (open < 0) return drink;
        // Takes the text between the parentheses, so "Oolong drink (ice, ToppingBox_Tapioca,
        // Peach)" yields "ice", "ToppingBox_Tapioca" and "Peach". The wants must be separated by a
        // comma and one space. Empty parentheses would yield one empty want, which matches no name
        // and throws, so a plain drink has to leave them out.
        foreach (string want in text[(open + 1)..text.IndexOf(')', StringComparison.Ordinal)].Split(", "))
        {
            // The order of the tests decides what a word means: first the two fixed words, then a
            // Topping name, and last a DrinkTopping name. A name present in both enums would
            // therefore be taken as the cup topping. The last step uses Parse rather than TryParse
            // so that a misspelt want throws instead of being dropped. Each want sets its own
            // property, so their order in the text does not matter, but a second cup topping or
            // drink topping would replace the first.
            if (want == "milk") drink.RequiresMilk = true;
            else if (want == "ice") drink.IceAmount = true;
            else if (Enum.TryParse(want, out Topping topping)) drink.RequiredTopping = topping;
            else drink.RequiredDrinkTopping = Enum.Parse<DrinkTopping>(want);
        }
        return drink;
    }
}
