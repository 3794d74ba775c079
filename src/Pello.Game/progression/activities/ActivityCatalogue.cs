/*
 * Turns JSON records into ActivityData objects. Load hands Read to the definition loader, and Read
 * fills one activity from its record, then walks its steps and passes nested objects to
 * ReadCondition, ReadAction and ReadReward. Those three choose a class by comparing "kind" with
 * the class's own C# name, so renaming such a class also changes which data is accepted. Content
 * refused here throws DefinitionException before Read returns, so one bad step, condition or
 * reward costs the whole activity and a half-filled one never comes out.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Json;

/// <summary>
/// The shipped activities, read from "definitions/activities/activities". Conditions, rewards and actions are
/// objects named by their "kind". A record that cannot be read is logged and left out, like every definition file.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class ActivityCatalogue
{
    public const string Key = "definitions/activities/activities";

    /// <summary>
    /// Keeps nothing between calls: each call goes through the loader again, and ToList gives the
    /// caller a list of its own to change.
    /// </summary>
    public static List<ActivityData> Load(AssetStore store) => DefinitionLoader.Load(store, Key, Read).Items.ToList();

    public static ActivityData Read(DefinitionReader r)
    {
        // A record without "categories" gets an empty list, and one without "relevantScene" gets
        // None. ToList runs the parsing at once, so an unknown category name throws inside this
        // method and not later, when the list is first walked.
        var activity = new ActivityData
        {
            Id = r.Text("id"),
            activityName = r.Text("activityName"),
            activityDescription = r.OptionalText("activityDescription"),
            activityIcon = r.Sprite("icon"),
            activityCategory = (r.Record.GetArray("categories") ?? []).Select(c => ParseEnum<Enums.ActivityCategory>(JsonLenient.AsString(c), "categories")).ToList(),
            _RelevantScene = r.Record.Has("relevantScene") ? r.Enum<Enums.WorldScene>("relevantScene") : Enums.WorldScene.None,
            IsGettingStarted = r.Record.GetBool("gettingStarted"),
            IsHidden = r.Record.GetBool("hidden"),
            reward = r.Record.GetObject("reward") is { } reward ? ReadReward(reward) : null,
        };
        JsonArray steps = r.Array("steps");
        if (steps.Count == 0) throw new DefinitionException("\"steps\" must list at least one step");
        // The set is made anew for each activity, so step ids must differ within one activity but
        // may recur in another. Ordinal comparison makes "Visit" and "visit" two different ids.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode? node in steps)
        {
            // A JSON null in the array arrives as a C# null, which this test refuses as well.
            if (node is not JsonObject o) throw new DefinitionException("a step is not an object");
            // Condition and action are both optional and stay null when their object is absent;
            // one that is present must be readable.
            var step = new ActivityStep
            {
                id = o.GetString("id"),
                condition = o.GetObject("condition") is { } c ? ReadCondition(c) : null,
                action = o.GetObject("action") is { } a ? ReadAction(a) : null,
            };
            // Tested before the set is used, because the set would accept the first empty id as a
            // valid one.
            if (step.id.Length == 0) throw new DefinitionException("a step has no \"id\"");
            if (!ids.Add(step.id)) throw new DefinitionException($"the step id \"{step.id}\" is used twice");
            activity.steps.Add(step);
        }
        return activity;
    }

    public static Reward ReadReward(JsonObject o)
    {
        // The match is exact and case-sensitive: "starReward" is refused where "StarReward" is
        // read. A kind without an arm here ends in the exception.
        Reward reward = o.GetString("kind") switch
        {
            nameof(StarReward) => new StarReward(),
            nameof(CompletionStarReward) => new CompletionStarReward(),
            nameof(CollectionReward) => new CollectionReward(),
            nameof(StatIncrementReward) => new StatIncrementReward(),
            var other => throw new DefinitionException($"\"{other}\" is not a reward kind"),
        };
        // Set after the switch, so the amount is read for each kind alike and counts as 1 when the
        // record leaves it out.
        reward.starsAmount = o.GetInt("starsAmount", 1);
        return reward;
    }

    /// <summary>
    /// Calls itself for the parts of a CompositeCondition, so conditions can nest. Unlike steps,
    /// entries of "rewards" and "subConditions" that are not objects are skipped without an error:
    /// an object, a 5 and another object give two entries. Outfits become Items that carry just the
    /// given id, and an empty "requiredOutfit" gives null. Times are stored as hour in X and minute
    /// in Y, so 9:30 is (9, 30), not 9.5.
    /// </summary>
    public static Condition ReadCondition(JsonObject o)
    {
        Condition condition = o.GetString("kind") switch
        {
            nameof(StatCondition) => new StatCondition
            {
                statType = ParseEnum<StatType>(o.GetString("statType"), "statType"),
                milestones = Ascending((o.GetArray("milestones") ?? []).Select(m => JsonLenient.AsInt(m)).ToList()),
                rewards = (o.GetArray("rewards") ?? []).OfType<JsonObject>().Select(ReadReward).ToList(),
            },
            nameof(ContinuousStatCondition) => new ContinuousStatCondition
            {
                statType = ParseEnum<StatType>(o.GetString("statType"), "statType"),
                reward = o.GetObject("reward") is { } reward ? ReadReward(reward) : null,
            },
            nameof(BooleanCondition) => new BooleanCondition { booleanKey = o.GetString("booleanKey"), desiredState = o.GetBool("desiredState", true) },
            nameof(TotalGameCondition) => new TotalGameCondition
            {
                booleanKey = o.GetString("booleanKey"), desiredState = o.GetBool("desiredState", true),
                totalGamesWonBeforeShowing = o.GetInt("totalGamesWonBeforeShowing"),
            },
            nameof(CollectionCondition) => new CollectionCondition
            {
                collectionName = ParseEnum<Enums.CollectionName>(o.GetString("collectionName"), "collectionName"),
                targetPages = o.GetInt("targetPages"), requireRendered = o.GetBool("requireRendered"),
            },
            nameof(CompositeCondition) => new CompositeCondition
            {
                subConditions = (o.GetArray("subConditions") ?? []).OfType<JsonObject>().Select(ReadCondition).ToArray(),
            },
            nameof(OutfitPurchaseCondition) => new OutfitPurchaseCondition
            {
                requiredOutfits = (o.GetArray("requiredOutfits") ?? []).Select(i => new Item { Id = JsonLenient.AsString(i) }).ToArray(),
            },
            nameof(SingleOutfitCondition) => new SingleOutfitCondition
            {
                requiredOutfit = o.GetString("requiredOutfit") is { Length: > 0 } id
                    ? new Item { Id = id, LocalizationNameKey = o.GetString("outfitNameKey") } : null,
            },
            nameof(TimeCondition) => new TimeCondition
            {
                startHourMinute = new Vector2(o.GetFloat("startHour"), o.GetFloat("startMinute")),
                endHourMinute = new Vector2(o.GetFloat("endHour"), o.GetFloat("endMinute")),
            },
            var other => throw new DefinitionException($"\"{other}\" is not a condition kind"),
        };
        condition.LocalizedDescriptionKey = o.GetString("descriptionKey");
        return condition;
    }

    /// <summary>
    /// "collectionName" may be missing here, leaving the enum's default, while CollectionCondition
    /// always parses it. The empty-kind arm must stay above the last one, which matches any text
    /// and would otherwise take it.
    /// </summary>
    public static ActivityAction ReadAction(JsonObject o) => o.GetString("kind") switch
    {
        nameof(ClawMachineAction) => new ClawMachineAction(),
        nameof(ClosetAction) => new ClosetAction(),
        nameof(CozyMomentAction) => new CozyMomentAction(),
        nameof(MapDecorationAction) => new MapDecorationAction(),
        nameof(MapGamesAction) => new MapGamesAction(),
        nameof(ReferralAction) => new ReferralAction(),
        nameof(ReviewAction) => new ReviewAction(),
        nameof(ShareActionPostcard) => new ShareActionPostcard(),
        nameof(StudioAction) => new StudioAction(),
        nameof(CollectionAction) => new CollectionAction
        {
            collectionName = o.Has("collectionName") ? ParseEnum<Enums.CollectionName>(o.GetString("collectionName"), "collectionName") : default,
        },
        nameof(DailyPhraseAction) => new DailyPhraseAction
        {
            category = ParseEnum<Enums.GameCategories>(o.GetString("category"), "category"),
            game = ParseEnum<Enums.MainGames>(o.GetString("game"), "game"),
            childIndex = o.GetInt("childIndex", -1),
        },
        nameof(DecorationAction) => new DecorationAction
        {
            scene = ParseEnum<Enums.WorldScene>(o.GetString("scene"), "scene"), openDecorationUI = o.GetBool("openDecorationUI"),
        },
        nameof(PopupAction) => new PopupAction
        {
            _localizedTitle = o.GetString("title"), _localizedDesc = o.GetString("description"),
            _localizedCta = o.GetString("button"), _analyticEvent = o.GetString("analyticEvent"),
        },
        nameof(ShareAction) => new ShareAction { fileName = SafeFileName(o.GetString("fileName")) },
        nameof(ShopNoIDAction) => new ShopNoIDAction { childIndex = o.GetInt("childIndex") },
        { Length: 0 } => throw new DefinitionException("an action has no \"kind\""),
        var other => throw new DefinitionException($"\"{other}\" is not an action kind"),
    };

    // The share picture is a file of the game's own folders: a name, never a path out of them.
    private static string SafeFileName(string name)
    {
        // No name is not an error: the share action then uses its default file.
        if (name.Length == 0) return ShareAction.DefaultFileName;
        // GetFileName keeps what follows the last separator, so "a/b.png" becomes "b.png", differs
        // and is refused. "." and ".." hold no separator and would pass that test, hence their own
        // check.
        if (name != Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new DefinitionException("\"fileName\" must be a plain file name");
        return name;
    }

    /// <summary>
    /// Each milestone must be greater than the one before: 5, 10, 10 throws at the third. An empty
    /// or single-entry list passes, and the same list is returned.
    /// </summary>
    private static List<int> Ascending(List<int> milestones)
    {
        for (int i = 1; i < milestones.Count; i++)
            if (milestones[i] <= milestones[i - 1]) throw new DefinitionException("\"milestones\" must rise");
        return milestones;
    }

    /// <summary>
    /// The field name serves the error text alone, so whoever edits the data sees which entry to
    /// correct, as in "statType" must name a StatType.
    /// </summary>
    private static T ParseEnum<T>(string text, string field) where T : struct, System.Enum =>
        Enums.TryParse(text, out T value) ? value : throw new DefinitionException($"\"{field}\" must name a {typeof(T).Name}");
}
