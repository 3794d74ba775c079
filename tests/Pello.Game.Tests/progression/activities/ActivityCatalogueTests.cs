/*
 * Checks the shipped activity definitions as data: that they load without a log line, keep their
 * ids, and refer only to flags, texts and images that exist. Most tests load the list with
 * ActivityRig.Catalogue inside a ProfileScope, which also collects the logs they assert on. The
 * last two go further, feeding single malformed actions to the reader and starting a full manager
 * over a saved profile. A failure here usually points at the definitions or the localization
 * table, not at the board.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Progression.Activities;

public class ActivityCatalogueTests
{
    /// <summary>
    /// Profiles store progress by activity id and step id, so changing one of these ids would
    /// detach players' saved steps from their activity.
    /// </summary>
    [Fact]
    public void EveryShippedActivityLoads_WithTheFixedIdsAndSteps()
    {
        using var scope = new ProfileScope();
        List<ActivityData> all = ActivityRig.Catalogue();
        Assert.Empty(scope.Logs.Lines);
        Assert.True(all.Count >= 30);
        (string Activity, string? Step)[] fixedIds =
        [
            ("6f1ab03f-6d29-410f-aaa3-c11d386f7ac6", "813fc114-1cdd-4050-8ac1-4b092e620502"),
            ("28eab028-6ad2-4e69-8ad2-50f806766ca6", "77599364-519d-4385-899b-16ee9b52096f"),
            ("160fb3fb-1330-465e-8577-4e5aed694e67", null), ("6c962c58-891a-45ef-926d-7965fb7d432b", null),
            ("fbc78755-9f86-4883-9bd8-91cae5a7c694", null), ("641879ed-f824-4a3e-996a-c314cffb9287", null),
            ("6e5110b6-d573-4985-a42b-8aa38e027ee3", null),
            ("e37f6050-9548-4ad5-9768-ae80f77de631", null), (ActivityManager.GardenWordsActivityId, null),
            ("3dd7e5d1-c20b-42a3-a3b2-9e1192c8ba36", "b4c0e2d7-6f1a-4a8e-9d35-2c7f41e8a0b9"),
            ("288d7bc6-e863-493a-abe1-35cec2f13c73", "5f0c9a1e-3b7d-4e62-a8c4-d19e6b2f7a30"),
            ("fc6aaa52-3da0-4133-b895-fa9b2d7e674c", "7da45937-4c4a-4b6a-9328-44d4927d1a67"),
            ("c0cfbfd0-3757-4b8a-88ba-d6f944d55fdb", "3d21f600-2a49-4ca1-b6c6-2881c7d354c2"),
            ("6f8456e2-8364-412d-b8eb-3ed1d823d621", "353b0bba-ed33-4018-b89c-218521186ce2"),
            ("9e0aa55c-63ee-4ca9-801d-bc47d45cd84b", "4ec721b6-1895-4cb3-8aea-d3d8d7128898"),
        ];
        // Assert.Single fails on a missing id and also on one used twice. A null step means that
        // only the activity's own id is fixed.
        foreach ((string id, string? step) in fixedIds)
        {
            ActivityData activity = Assert.Single(all, a => a.Id == id);
            if (step is not null) Assert.Contains(activity.steps, s => s.id == step);
        }
        // Single throws if the id is absent, so the id constants in ActivityManager are checked
        // against the definitions along with the amounts.
        Assert.Equal(10, all.Single(a => a.Id == ActivityManager.WinningMomentActivityId).reward!.starsAmount);
        Assert.Equal(10, all.Single(a => a.Id == ActivityManager.DecorationMomentActivityId).reward!.starsAmount);
        ActivityData referral = all.Single(a => a.Id == ActivityManager.ReferralActivityId);
        Assert.Equal(StatType.SuccessfulReferrals, Assert.IsType<ContinuousStatCondition>(referral.steps[0].condition).statType);
    }

    /// <summary>
    /// Flags are named by strings in the definitions, so a misspelt one shows up only when it is
    /// read. A current profile is therefore needed before the conditions are evaluated.
    /// </summary>
    [Fact]
    public void TheCatalogueUsesEveryKind_FillsTheTabs_AndReadsOnlyKnownFlags()
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();
        List<ActivityData> all = ActivityRig.Catalogue();
        // Yields the composite itself and then its parts, at any depth. A composite of A and an
        // inner composite of B and C gives five entries: outer, A, inner, B, C. Without this,
        // flags and texts nested in composites would go unchecked.
        IEnumerable<Condition> Flatten(Condition c) => c is CompositeCondition k ? k.subConditions.SelectMany(Flatten).Prepend(c) : [c];
        var conditions = all.SelectMany(a => a.steps).Where(s => s.condition is not null).SelectMany(s => Flatten(s.condition!)).ToList();
        Type[] kinds = [typeof(StatCondition), typeof(ContinuousStatCondition), typeof(BooleanCondition), typeof(TotalGameCondition),
            typeof(CollectionCondition), typeof(CompositeCondition), typeof(OutfitPurchaseCondition), typeof(SingleOutfitCondition), typeof(TimeCondition)];
        // The comparison is by exact type, so a subclass does not count as a use of its base kind.
        foreach (Type kind in kinds) Assert.Contains(conditions, c => c.GetType() == kind);
        foreach (Type kind in new[] { typeof(StarReward), typeof(CompletionStarReward), typeof(CollectionReward), typeof(StatIncrementReward) })
            Assert.Contains(all, a => a.reward?.GetType() == kind);
        foreach (Enums.ActivityCategory tab in new[] { Enums.ActivityCategory.DailyFun, Enums.ActivityCategory.Foodie, Enums.ActivityCategory.Wordie,
            Enums.ActivityCategory.Survivor, Enums.ActivityCategory.Collector, Enums.ActivityCategory.Explorer })
            Assert.True(all.Count(a => a.activityCategory.Contains(tab)) >= 3, tab.ToString());

        // The returned states are dropped on purpose: what matters is the lookup each call makes,
        // and the empty warnings list below is the real check.
        foreach (Condition c in conditions)
        {
            if (c is BooleanCondition b) b.GetBooleanState();
            if (c is TotalGameCondition t) t.GetBooleanState();
        }
        Assert.Empty(scope.Logs.Warnings);
        // The key is the text before the first comma of each row; the translations after it are
        // not looked at.
        var english = File.ReadLines(Path.Combine(Pello.Platform.Assets.AssetRoot.Locate(quiet: true)!, "localization", "en.csv"))
            .Select(l => l.Split(',')[0]).ToHashSet();
        // An empty key is allowed and means there is no text to look up. The key is passed as the
        // message, so a failure names the missing one.
        foreach (string key in all.SelectMany(a => new[] { a.activityName, a.activityDescription }).Concat(conditions.Select(c => c.LocalizedDescriptionKey)))
            Assert.True(key.Length == 0 || english.Contains(key), key);
    }

    [Fact]
    public void ShippedActions_ReadWithTheirFields_AndTheirTextsExist()
    {
        using var scope = new ProfileScope();
        List<ActivityData> all = ActivityRig.Catalogue();
        // OfType also drops the nulls of steps that have no action.
        var actions = all.SelectMany(a => a.steps).Select(s => s.action).OfType<ActivityAction>().ToList();
        Assert.Contains(actions, a => a is ShareAction { fileName: "shared_image.jpg" });
        Assert.Contains(actions, a => a is DailyPhraseAction { category: Enums.GameCategories.CasualGames, childIndex: DailyPhraseAction.TileMatchIndex });
        Assert.Contains(actions, a => a is DailyPhraseAction { category: Enums.GameCategories.WordGames, game: Enums.MainGames.DailyPhrase });
        var english = File.ReadLines(Path.Combine(Pello.Platform.Assets.AssetRoot.Locate(quiet: true)!, "localization", "en.csv"))
            .Select(l => l.Split(',')[0]).ToHashSet();
        foreach (PopupAction popup in actions.OfType<PopupAction>())
            Assert.All(new[] { popup._localizedTitle, popup._localizedDesc, popup._localizedCta }, key => Assert.Contains(key, english));
        // The default share image is read from the asset root, so the file has to be there and not
        // merely be named in a definition.
        Assert.True(File.Exists(Path.Combine(Pello.Platform.Assets.AssetRoot.Locate(quiet: true)!, ShareAction.DefaultFileName)));
    }

    /// <summary>
    /// Covers a relative path, an absolute path, an unknown kind and an unknown category. File
    /// names with a directory part are refused because the field accepts a plain name only.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"ShareAction\",\"fileName\":\"../../profile.json\"}", "plain file name")]
    [InlineData("{\"kind\":\"ShareAction\",\"fileName\":\"/etc/passwd\"}", "plain file name")]
    [InlineData("{\"kind\":\"TeleportAction\"}", "is not an action kind")]
    [InlineData("{\"kind\":\"DailyPhraseAction\",\"category\":\"Nowhere\",\"game\":\"WordSearch\"}", "category")]
    public void AnActionThatCannotBeRead_IsRefusedWithItsReason(string json, string reason)
    {
        // Only a fragment of the message is compared, so its wording may change as long as the
        // reason stays in it.
        var error = Assert.Throws<DefinitionException>(() => ActivityCatalogue.ReadAction((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(json)!));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The marks go into the profile before Initialize, which copies them onto the steps; written
    /// later they would not be picked up here. The manager must be current too, because the two
    /// static queries find their activities through ActivityService.
    /// </summary>
    [Fact]
    public void AProfileSavedWithTheShareStepsKeepsThemCompleted()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        p.ActivityStepCompletion[ActivityManager.WinningMomentActivityId] = [ActivityManager.WinningMomentStepId];
        p.ActivityStepCompletion[ActivityManager.DecorationMomentActivityId] = [ActivityManager.DecorationMomentStepId];
        ActivityManager manager = ActivityRig.Shipped();
        ActivityService.Current = manager;
        manager.Initialize();
        Assert.True(ActivityManager.CompletedSharingMoment());
        Assert.True(ActivityManager.CompletedDecorationSharingMoment());
    }
}
