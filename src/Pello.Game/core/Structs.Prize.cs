public static partial class Structs
{
    /// <summary>
    /// A reward: texts and parallel arrays of kinds and amounts. A kind is its enumeration and value together, so
    /// <c>Enums.Hint.Single</c> and <c>Enums.Currency.SILVER_NOTES</c> are different kinds.
    /// </summary>
    public struct Prize
    {
        public string title;
        public string description;
        public Enum[] type;
        public int[] quantity;

        /// <summary>Stores the four fields as given; the arrays are not copied.</summary>
        public Prize(string t, string d, Enum[] types, int[] quantities)
        {
            title = t;
            description = d;
            type = types;
            quantity = quantities;
        }

        public readonly bool IsOnlyPrizeSong() => type is { Length: 1 } && type[0] is Enums.Songs;

        /// <summary>
        /// One bundle of every distinct kind of the inputs, in first-met order; a repeated kind keeps the amount met
        /// first. Malformed prizes and null kinds are logged and skipped.
        /// </summary>
        /// <exception cref="ArgumentException">No prizes were given.</exception>
        public static Prize MergePrizes(Prize[]? prizes)
        {
            if (prizes is null || prizes.Length == 0)
            {
                const string message = "Prizes array must not be null or empty";
                PPLogger.Error(message);
                throw new ArgumentException(message, nameof(prizes));
            }

            var kinds = new List<Enum>();
            var amounts = new List<int>();
            var seen = new HashSet<Enum>();
            foreach (Prize prize in prizes)
            {
                if (prize.type is null) { PPLogger.Error("Prize type array is null"); continue; }
                if (prize.quantity is null) { PPLogger.Error("Prize quantity array is null"); continue; }
                if (prize.type.Length != prize.quantity.Length)
                {
                    PPLogger.Error("Mismatch between type and quantity arrays in prize");
                    continue;
                }
                for (int i = 0; i < prize.type.Length; i++)
                {
                    Enum? kind = prize.type[i];
                    if (kind is null) { PPLogger.Error("Prize type element is null"); continue; }
                    if (!seen.Add(kind)) continue;
                    kinds.Add(kind);
                    amounts.Add(prize.quantity[i]);
                }
            }
            return new Prize("Huge Bundle!", "What an amazing bundle you got!", kinds.ToArray(), amounts.ToArray());
        }

        /// <summary>A copy whose arrays are the caller's own.</summary>
        internal readonly Prize Clone() => new(title, description, (Enum[])(type?.Clone() ?? Array.Empty<Enum>()),
            (int[])(quantity?.Clone() ?? Array.Empty<int>()));
    }
}
