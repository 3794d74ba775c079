/*
 * Checks when the rating popup is due, how a rating request picks between the in-app prompt and
 * the store page, and where support mail may go. Recording objects replace the link opener and
 * process launcher, so the tests read what would have been opened. The delayed reward is measured
 * in simulated seconds.
 */
using Pello.Game.Tests.Runtime;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Services;
using Pello.Platform.Services.Review;

namespace Pello.Game.Tests.GameServices.Review;

public class RateAndReviewTests
{
    private static readonly DateTime Shown = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The limit is 48 hours and is inclusive: 47.99 is too early and 48.0 is due. A popup that was
    /// never shown is due at once, and a rated profile is not due even after 500 hours.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, 47.0, false)]
    [InlineData(false, 47.99, false)]
    [InlineData(false, 48.0, true)]
    [InlineData(true, null, false)]
    [InlineData(true, 500.0, false)]
    public void RateUsWaitsTwoDaysAfterItShowedAndNeverReturnsOnceRated(bool rated, double? hoursSinceShown, bool due)
    {
        var profile = new PlayerProfile { _HasRated = rated, _RateUsShownTime = hoursSinceShown is null ? null : Shown };
        Assert.Equal(due, ReferenceHolder.IsRateUsDue(profile, Shown.AddHours(hoursSinceShown ?? 0)));
    }

    [Fact]
    public void AMissingRateUsTemplateGivesNullAtOnce()
    {
        using var rig = new Pello.Game.Tests.Hub.Popups.PopupRig();
        rig.Scope.NewCurrentProfile();
        var shown = new List<Pello.Platform.Core.SceneObject?>();
        // The call returns true even though nothing opens. The callback has already received null
        // when it returns, since no frame is stepped before the check.
        Assert.True(rig.Registry.TryOpenRateUs(shown.Add));
        Assert.Equal([null], shown);
        Assert.Contains("No popup template RateUs to open.", rig.Logs.Lines);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARatingUsesThePromptWhenThereIsATicketElseTheStorePageAndRewardsAfterOneAndAHalfSeconds(bool available, bool storePage)
    {
        var links = new RecordingLinks();
        var client = new LocalInAppReview { Available = available };
        AppReviewManager? review = null;
        using var rig = new RuntimeHost(scene =>
        {
            PlatformServices.UrlOpener = links;
            AppReviewManager.Client = client;
            review = scene.CreateObject("Review").AddComponent<AppReviewManager>();
        });
        bool? ticketFailed = null;
        // The task is not awaited. The callback's result is stored inverted, and the variable
        // stays null if the callback has not run.
        _ = review!.RequestReview(ok => ticketFailed = !ok);
        int rewards = 0;
        ExternalLinks.OpenRate(() => rewards++);
        // The reward is due at 1.5 s: none after 1.4 s, exactly one after 1.4 + 0.2 = 1.6 s.
        rig.Host.StepSeconds(1.4f);
        Assert.Equal(0, rewards);
        rig.Host.StepSeconds(0.2f);

        Assert.Equal(1, rewards);
        // No answer counts as no failure, so only the row without a ticket requires the callback
        // to have reported one.
        Assert.Equal(!available, ticketFailed ?? false);
        Assert.Equal(available ? 1 : 0, client.Prompts);
        // The store page is the fallback only: with a ticket the prompt is shown once and no link
        // opens.
        Assert.Equal(storePage ? [Config.Constants.storeURL] : [], links.Opened);
    }

    [Fact]
    public void TheSupportMailGoesToTheInstallationsAddressAndOthersAreRefused()
    {
        using var rig = new RuntimeHost(_ => { });
        var launcher = new RecordingLauncher();
        ServiceRoot.Current.SupportAddress = "help@pello.test";
        PlatformServices.UrlOpener = new UrlOpener(launcher, "help@pello.test");
        ExternalLinks.GetHelp();
        // This address differs from the one given to the opener, so the launcher must not be
        // started for it. The single entry below is the help mail.
        ExtensionMethods.SendEmail("someone@else.test", "Support", "hi");

        string mail = Assert.Single(launcher.Started);
        Assert.StartsWith("mailto:help@pello.test?subject=Support&body=Please%20type", mail);
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<string> Started { get; } = new();

        public bool Start(string fileName, IReadOnlyList<string> arguments)
        {
            // Keeps just the first argument, which holds the mail link, and reports success.
            Started.Add(arguments[0]);
            return true;
        }
    }
}
