/*
 * Tests CloudSaveFunctions together with LocalFolderCloudSave: round trips, separate players,
 * start-up of the session, retries and failures. Each test makes a CloudFixture, which installs
 * the pair, then scripts the session or the cloud and calls the static functions. Failures are
 * expected as log lines and null or false results, not as exceptions. Call counters on the cloud
 * show whether it was asked at all.
 */
using Pello.Platform.Services;

namespace Pello.Game.Tests.Startup;

public class CloudSaveTests
{
    /// <summary>
    /// Thai letters, a symbol and escaped quotes would show any change of encoding or escaping on
    /// the way through the file.
    /// </summary>
    private static readonly Dictionary<string, string> Documents = new()
    {
        ["PlayerProfile"] = "{\"_Username\":\"Mira\",\"_Note\":\"ไทย ✿ \\\"q\\\"\"}",
        ["PlayerLevel"] = "{\"wordsearch\":{\"level\":4}}",
    };

    [Fact]
    public async Task SavedTextsLoadBackUnchangedFromANewInstanceOfTheFolder()
    {
        using var fx = new CloudFixture();
        await CloudSaveFunctions.SavePlayerData(Documents);

        // A second instance over the same folder has nothing in memory, so what it returns must
        // come from disk.
        var reopened = new LocalFolderCloudSave(fx.Folder, () => "player-1");
        CloudSaveFunctions.Configure(fx.Session, reopened);
        Assert.Equal(Documents["PlayerProfile"], await CloudSaveFunctions.GetPlayerData());
        Assert.Equal(Documents["PlayerLevel"], await CloudSaveFunctions.RetrievePlayerLevels());
        Assert.Null(await CloudSaveFunctions.RetrieveSpecificData("PlayerPhrase"));
        Assert.True(await CloudSaveFunctions.CheckForKey("PlayerLevel"));
        // Keys are case-sensitive.
        Assert.False(await CloudSaveFunctions.CheckForKey("playerlevel"));
        Assert.Empty(fx.Errors);
        // No temporary file may be left behind by a finished save.
        Assert.Empty(Directory.GetFiles(fx.Folder, "*.tmp"));
    }

    [Fact]
    public async Task EachPlayerHasTheirOwnRecordInsideTheFolder()
    {
        using var fx = new CloudFixture();
        await CloudSaveFunctions.SavePlayerData(Documents);

        // An id with path parts must not lead out of the folder. Records have hexadecimal names,
        // so this player simply gets a second file and finds no data at first.
        fx.Session.PlayerId = "../../other player";
        Assert.Null(await CloudSaveFunctions.GetPlayerData());
        await CloudSaveFunctions.ForceSaveSingleData(new Dictionary<string, string> { ["PlayerProfile"] = "{}" });

        Assert.Equal(2, Directory.GetFiles(fx.Folder).Length);
        Assert.All(Directory.GetFiles(fx.Folder), f => Assert.Matches("^[0-9a-f]+\\.json$", Path.GetFileName(f)));
        fx.Session.PlayerId = "player-1";
        Assert.Equal(Documents["PlayerProfile"], await CloudSaveFunctions.GetPlayerData());
    }

    [Fact]
    public async Task SavingInitialisesAndSignsInFirst()
    {
        using var fx = new CloudFixture();
        // Both flags are down, so SavePlayerData has to initialise and sign in by itself before it
        // writes.
        fx.Session.IsInitialized = false;
        fx.Session.IsSignedIn = false;

        await CloudSaveFunctions.SavePlayerData(Documents);

        Assert.True(fx.Session.IsInitialized && fx.Session.IsSignedIn);
        Assert.Equal(Documents["PlayerLevel"], await CloudSaveFunctions.RetrievePlayerLevels());
    }

    [Theory]
    [InlineData(true, "[CloudSaveFunctions] Failed to initialize backend services: no network")]
    [InlineData(false, "[CloudSaveFunctions] Failed to sign in: no network")]
    public async Task AFailedStartOfTheBackendEndsTheSaveWithALog(bool failInitialize, string expected)
    {
        using var fx = new CloudFixture();
        fx.Session.IsInitialized = !failInitialize;
        // Signed out in both rows, so the second row gets past initialisation and fails at
        // sign-in.
        fx.Session.IsSignedIn = false;
        if (failInitialize) fx.Session.InitializeFailure = new InvalidOperationException("no network");
        else fx.Session.SignInFailure = new InvalidOperationException("no network");

        await CloudSaveFunctions.SavePlayerData(Documents);

        Assert.Equal([expected], fx.Errors);
        // The save stops before it reaches the cloud.
        Assert.Equal(0, fx.Cloud.SaveCalls);
    }

    [Theory]
    [InlineData(CloudSaveErrorKind.Validation, "[CloudSaveFunctions] Error Validation: ")]
    [InlineData(CloudSaveErrorKind.RateLimited, "[CloudSaveFunctions] Error RateLimited: ")]
    [InlineData(CloudSaveErrorKind.Other, "[CloudSaveFunctions] Error CloudSaveException: ")]
    public async Task CloudFailuresBecomeALogAndAnEmptyResult(CloudSaveErrorKind kind, string prefix)
    {
        using var fx = new CloudFixture();
        // One scripted failure is used up by the save, so the read below works and finds that
        // nothing was stored.
        fx.Cloud.FailNext(kind, 1, "scripted");
        await CloudSaveFunctions.SavePlayerData(Documents);
        Assert.StartsWith(prefix, Assert.Single(fx.Errors));
        Assert.Null(await CloudSaveFunctions.GetPlayerData()); // nothing was stored

        await CloudSaveFunctions.SavePlayerData(Documents);
        fx.Cloud.FailNext(kind, 1, "scripted");
        Assert.Null(await CloudSaveFunctions.GetPlayerData());
        // A failed read is logged with the exception's full type name, not with the "Error" prefix
        // that a failed save gets.
        Assert.StartsWith("[CloudSaveFunctions] " + typeof(CloudSaveException).FullName, fx.Errors[^1]);
        Assert.Equal(Documents["PlayerProfile"], await CloudSaveFunctions.GetPlayerData());
    }

    [Fact]
    public async Task OfflineEveryCallFailsQuietlyAndNothingIsWritten()
    {
        using var fx = new CloudFixture();
        fx.Cloud.Offline = true;

        await CloudSaveFunctions.SavePlayerData(Documents);
        Assert.Null(await CloudSaveFunctions.GetPlayerData());
        Assert.Null(await CloudSaveFunctions.RetrievePlayerLevels());

        Assert.Empty(Directory.GetFiles(fx.Folder));
        // Failed saves and failed reads both leave a log line that names the cause.
        Assert.All(fx.Errors, e => Assert.Contains("offline", e));
        fx.Cloud.Offline = false;
        await CloudSaveFunctions.SavePlayerData(Documents);
        Assert.Equal(Documents["PlayerProfile"], await CloudSaveFunctions.GetPlayerData());
    }

    [Fact]
    public async Task AnUnreachableBackendIsNeverAsked()
    {
        using var fx = new CloudFixture();
        fx.Session.IsInitialized = false;
        fx.Session.IsSignedIn = false;

        // Unlike SavePlayerData, these calls do not start the session: they return without a log,
        // and all three counters stay at zero.
        await CloudSaveFunctions.ForceSaveSingleData(Documents);
        Assert.Null(await CloudSaveFunctions.RetrieveSpecificData("PlayerProfile"));
        Assert.Null(await CloudSaveFunctions.RetrievePlayerLevels());

        Assert.Equal((0, 0, 0), (fx.Cloud.SaveCalls, fx.Cloud.LoadCalls, fx.Cloud.ListCalls));
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public async Task AnEmptyCloudHasNoLevelsAfterOneListing()
    {
        using var fx = new CloudFixture();
        Assert.Null(await CloudSaveFunctions.RetrievePlayerLevels());
        // An empty listing is a valid answer, so there is no retry, and no load follows for a key
        // that isn't there.
        Assert.Equal((1, 0), (fx.Cloud.ListCalls, fx.Cloud.LoadCalls));
        Assert.Empty(fx.Delays);
    }

    [Fact]
    public async Task KeyListingIsTriedThreeTimesOneRealSecondApart()
    {
        using var fx = new CloudFixture();
        await CloudSaveFunctions.SavePlayerData(Documents);
        // Three failures use up all three attempts. The delay falls only between attempts, hence
        // two waits of 1 s and a result of false.
        fx.Cloud.FailNext(CloudSaveErrorKind.RateLimited, 3);

        Assert.False(await CloudSaveFunctions.CheckForKey("PlayerLevel"));
        Assert.Equal([1f, 1f], fx.Delays);
        Assert.Equal(3, fx.Errors.Count(e => e.StartsWith("[CloudSaveFunctions] Error RateLimited: ")));

        fx.Cloud.FailNext(CloudSaveErrorKind.Other, 2);
        Assert.True(await CloudSaveFunctions.CheckForKey("PlayerLevel")); // the third attempt succeeds
    }

    /// <summary>
    /// An empty key, one with a path and one with a space are each refused before a file is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../PlayerProfile")]
    [InlineData("Player Profile")]
    public async Task KeysOutsideTheServicesRuleAreRefusedAsValidation(string key)
    {
        using var fx = new CloudFixture();
        await CloudSaveFunctions.ForceSaveSingleData(new Dictionary<string, string> { [key] = "{}" });
        Assert.StartsWith("[CloudSaveFunctions] Error Validation: ", Assert.Single(fx.Errors));
        Assert.Empty(Directory.GetFiles(fx.Folder));
    }

    [Fact]
    public async Task HeldCallsCompleteInOrderWhenReleased()
    {
        using var fx = new CloudFixture();
        // Held calls stay pending until released, so both saves are under way at the same time.
        fx.Cloud.HoldCalls = true;
        var first = CloudSaveFunctions.ForceSaveSingleData(new Dictionary<string, string> { ["PlayerProfile"] = "{\"v\":1}" });
        var second = CloudSaveFunctions.ForceSaveSingleData(new Dictionary<string, string> { ["PlayerProfile"] = "{\"v\":2}" });
        Assert.False(first.IsCompleted || second.IsCompleted);

        Assert.Equal(2, fx.Cloud.ReleaseHeld());
        await Task.WhenAll(first, second);
        // Turned off before the read, which would otherwise be held too. Version 2 shows that the
        // later save was applied last.
        fx.Cloud.HoldCalls = false;
        Assert.Equal("{\"v\":2}", await CloudSaveFunctions.GetPlayerData());
    }

    [Fact]
    public async Task ACorruptRecordIsKeptAsideAndTheCloudStartsEmpty()
    {
        using var fx = new CloudFixture();
        await CloudSaveFunctions.SavePlayerData(Documents);
        string record = Assert.Single(Directory.GetFiles(fx.Folder));
        // Broken JSON makes the read return null; the torn text is kept under a ".corrupt-1"
        // suffix instead of being lost.
        File.WriteAllText(record, "{ torn");

        Assert.Null(await CloudSaveFunctions.GetPlayerData());
        Assert.Equal("{ torn", File.ReadAllText(record + ".corrupt-1"));
        Assert.Contains(fx.Errors, e => e.StartsWith("[LocalFolderCloudSave]"));
    }
}
