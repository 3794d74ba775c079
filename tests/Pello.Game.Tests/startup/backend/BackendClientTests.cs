/*
 * Exercises the client objects that GameManager builds for the backend: request headers, stored
 * user data, device id, saved primitives, referral counts, connection events and environment
 * configurations. A test first creates a BackendRig, then puts the state that start-up reads into
 * its preferences, profile or Online flag, and after that adds the game manager, because later
 * changes would miss the set-up. From there it drives the client with EventManager events or by
 * stepping the host clock, and reads back headers, preference keys, event names and log lines.
 * RecordingUsers stands in for the user manager where user creation has to be observed without a
 * real call.
 */
using System.Globalization;
using PP;
using PP.Models;

namespace Pello.Game.Tests.Startup.Backend;

public class BackendClientTests
{
    private static readonly string[] HeaderNames = [APIManager.LocaleHeader, APIManager.AccessKeyHeader, APIManager.DeviceIdHeader, APIManager.PlatformHeader];

    /// <summary>
    /// Reads the headers in the order of HeaderNames, so expected arrays below must list locale,
    /// access key, device id and platform in that order.
    /// </summary>
    private static string[] Headers(GameManager gm) => HeaderNames.Select(h => gm.APIManager!.Headers[h]).ToArray();

    [Fact]
    public void TheHeaders_AtStart_AfterALanguageChange_AndAfterALogout()
    {
        using var rig = new BackendRig();
        var gm = rig.AddGameManager();
        Assert.Equal(["en", "", BackendRig.DeviceId, "android"], Headers(gm));
        Assert.Equal("https://api.pello.invalid/v1/", gm.NetworkService!.baseUrl);

        EventManager.Publish("OnUpdateLocale", "pt_BR");
        Assert.Equal(["pt_BR", "", BackendRig.DeviceId, "android"], Headers(gm));

        EventManager.Publish<User>("OnUserLoggedIn", new User { ObjectId = "u1", AccessKey = "secret-key" });
        Assert.Equal("secret-key", gm.APIManager!.Headers[APIManager.AccessKeyHeader]);
        // The access key is a credential, so no log line may contain it, even though the login has
        // just put it in a header.
        Assert.DoesNotContain(rig.Logs.Lines, l => l.Contains("secret-key"));

        // Both entries are written straight to the store so that the logout has something to
        // delete; otherwise the HasKey checks below would prove nothing about it.
        rig.Preferences.SetString(StorageManager.UserDataKey, new User { AccessKey = "secret-key" }.Serialize().ToJsonString());
        rig.Preferences.SetString(StorageManager.LocaleKey, "pt_BR");
        EventManager.Publish("OnUnauthorizedResponse");
        // Logging out empties the access key header but keeps the locale header at pt_BR, although
        // the stored locale is deleted. The device id survives in both places, because it belongs
        // to the install and not to the user.
        Assert.Equal(["pt_BR", "", BackendRig.DeviceId, "android"], Headers(gm));
        Assert.Contains("OnUserLoggedOut", rig.Published);
        Assert.False(rig.Preferences.HasKey(StorageManager.UserDataKey));
        Assert.False(rig.Preferences.HasKey(StorageManager.LocaleKey));
        Assert.True(rig.Preferences.HasKey(StorageManager.DeviceIdKey));
    }

    [Fact]
    public void AStoredUser_GivesItsAccessKey_FromTheEncryptedStore()
    {
        using var rig = new BackendRig();
        rig.Preferences.SetString(StorageManager.UserDataKey, new User { ObjectId = "u1", AccessKey = "k-42" }.Serialize().ToJsonString());
        var gm = rig.AddGameManager();
        Assert.Equal("k-42", gm.APIManager!.Headers[APIManager.AccessKeyHeader]);
    }

    [Fact]
    public void StoredUserTextThatIsNotJson_ReadsAsNoUser_AndStays()
    {
        using var rig = new BackendRig();
        rig.Preferences.SetString(StorageManager.UserDataKey, "{ not json");
        var gm = rig.AddGameManager();

        Assert.NotNull(gm.UserManager); // the set-up went on
        Assert.Null(gm.StorageManager!.CurrentUser);
        // The unreadable text is left as it was; reading it as no user must not overwrite or
        // delete it.
        Assert.Equal("{ not json", rig.Preferences.GetString(StorageManager.UserDataKey));
        // The warning has to name the key but must not quote the stored text, which in a real
        // entry would include the access key.
        Assert.Contains(rig.Logs.Lines, l => l.Contains(StorageManager.UserDataKey) && !l.Contains("not json"));
    }

    [Fact]
    public void TheDeviceId_IsStoredOnFirstRead_AndKeptWhenThePlatformsChanges()
    {
        using var rig = new BackendRig();
        var storage = new StorageManager(new PreferencesStorageService(rig.Preferences), () => "first");
        Assert.Equal("first", storage.DeviceId);
        // A second storage over the same preferences gets a different id from its platform
        // delegate, yet the value stored by the first read wins.
        Assert.Equal("first", new StorageManager(new PreferencesStorageService(rig.Preferences), () => "second").DeviceId);
        Assert.Equal("first", rig.Preferences.GetString(StorageManager.DeviceIdKey));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Primitives_ReadBackInTheirFourTypes_AndABadTextGivesWayToTheFallback(string culture)
    {
        using var rig = new BackendRig();
        // German writes 2.5 as "2,5", so running under de-DE shows that saving does not follow the
        // device culture: the stored text below must be "2.5" in both rows.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var s = new PreferencesStorageService(rig.Preferences);
        s.SavePrimitive("i", 42);
        s.SavePrimitive("f", 2.5f);
        s.SavePrimitive("b", true);
        s.SavePrimitive("t", "hello");
        Assert.Equal("2.5", rig.Preferences.GetString("f"));
        Assert.Equal("True", rig.Preferences.GetString("b"));
        Assert.Equal((42, 2.5f, true, "hello"), (s.LoadPrimitive("i", 0), s.LoadPrimitive("f", 0f), s.LoadPrimitive("b", false), s.LoadPrimitive<string>("t", null)));

        // "forty" does not parse as an int, so the load returns the fallback 7 and also writes "7"
        // over the bad text. A missing key is treated alike: further down, the fallback 1 is
        // returned and stored.
        rig.Preferences.SetString("i", "forty");
        Assert.Equal(7, s.LoadPrimitive("i", 7));
        Assert.Equal("7", rig.Preferences.GetString("i"));
        Assert.Equal(3L, s.LoadPrimitive("l", 3L)); // unsupported: the fallback, not stored
        Assert.False(rig.Preferences.HasKey("l"));
        Assert.Equal(1, s.LoadPrimitive("missing", 1));
        Assert.Equal("1", rig.Preferences.GetString("missing"));
    }

    [Fact]
    public void ADecimalInTheDevicesOwnForm_StillReads()
    {
        using var rig = new BackendRig();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        rig.Preferences.SetString("f", "1,5");
        // The comma must count as a decimal sign here. An invariant parse that accepts group
        // separators would turn "1,5" into 15, so the device culture has to play a part in
        // reading.
        Assert.Equal(1.5f, new PreferencesStorageService(rig.Preferences).LoadPrimitive("f", 0f));
    }

    [Fact]
    public void WithoutAUser_NothingIsOwed_AndTheCountIsMinusTheRewarded_AndAKnownIdIsNotAddedTwice()
    {
        using var rig = new BackendRig();
        // Both constructor arguments are null, so the members used in this test have to work from
        // the current profile without them.
        var users = new UserManager(null, null);
        users.MarkRewardedUsers([new ReferredUser { ObjectId = "a" }, new ReferredUser { ObjectId = "b" }]);
        // Id "a" comes back with another handle. Entries are matched by ObjectId, so the list
        // stays at two.
        users.MarkRewardedUsers([new ReferredUser { ObjectId = "a", Handle = "again" }]);

        Assert.Equal(2, rig.Profile.RewardedReferredUsers.Count);
        Assert.False(users.PendingReferralRewards);
        // No user means 0 referred friends, less 2 rewarded ones, gives -2. The count is not
        // clamped at zero, so a caller must test for a value above zero before paying out.
        Assert.Equal(-2, users.UserCountToReward);
        var referrals = new ReferralManager(users);
        Assert.False(referrals.IsReady());
        Assert.Equal("", referrals.GetReferralLink());
        Assert.Empty(referrals.GetReferredUsers());
        Assert.False(referrals.ShouldRewardUser());
    }

    [Fact]
    public void AnOfflineStart_AnnouncesNothing_UntilOnline_ThenOnce()
    {
        using var rig = new BackendRig();
        var analytics = rig.Toolkit.Scope.Backend;
        rig.AddGameManager();
        // Twelve seconds offline publish nothing, not even a disconnect, because the connection
        // was never up and so has not changed.
        rig.Toolkit.Host.StepSeconds(12f);
        Assert.Empty(rig.Published);

        rig.Online = true;
        // The client notices the connection by itself as time passes. Eleven seconds must be
        // enough for that, and the event may still appear just once.
        rig.Toolkit.Host.StepSeconds(11f);
        Assert.Equal(["OnNetworkConnected"], rig.Published);
        Assert.Single(analytics.Events, e => e.Name == "internet_status_changed_online");

        rig.Online = false;
        rig.Toolkit.Host.StepSeconds(5.1f);
        Assert.Equal(["OnNetworkConnected", "OnNetworkDisconnected"], rig.Published);
    }

    /// <summary>
    /// The first three rows each break one condition and keep the other two, so a failing row
    /// points at the condition that is no longer checked.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Mo", false)] // offline
    [InlineData(true, false, "Mo", false)] // the account is not ready
    [InlineData(true, true, "", false)]    // no name yet
    [InlineData(true, true, "Mo", true)]
    public void TheRefresh_CreatesTheUser_OnlyOnlineLoggedInAndWithAName(bool online, bool loggedIn, string name, bool created)
    {
        using var rig = new BackendRig();
        rig.Online = online;
        App.isLoggedIn = loggedIn;
        rig.Profile._User = new Structs.User(name, 30, false);
        var gm = rig.AddGameManager();
        var users = new RecordingUsers();
        // Swapped in after the set-up, which builds the real user manager, and before the event
        // that triggers the refresh.
        gm.UserManager = users;

        App.RaisePlayerDataLoaded();
        rig.Toolkit.Host.Step();

        Assert.Equal(created ? ["Mo"] : [], users.Created);
    }

    [Fact]
    public void WithoutTheConfiguration_TheGameQuits_AndNothingIsBuilt()
    {
        using var rig = new BackendRig();
        // An asset store over an empty folder makes the configuration lookup fail. It has to be in
        // place before the game manager is added.
        ServiceRoot.Current.Assets = new Pello.Platform.Assets.AssetStore(Directory.CreateTempSubdirectory("pello-empty-").FullName, loadInBackground: false);
        var gm = rig.AddGameManager();
        Assert.Equal(1, rig.Quits);
        Assert.Contains(GameManager.MissingConfigMessage, rig.Logs.Lines);
        Assert.Null(gm.NetworkService);
        Assert.Null(gm.UserManager);
    }

    /// <summary>
    /// The default configuration counts as production; of these three, staging alone does not.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentConfig.DefaultName, true)]
    [InlineData(EnvironmentConfig.ProductionName, true)]
    [InlineData(EnvironmentConfig.StagingName, false)]
    public void TheShippedConfigurations_LoadOnAHostThatNeverResolves(string name, bool production)
    {
        using var rig = new BackendRig();
        var config = EnvironmentConfig.Load(ServiceRoot.Current.Assets, name)!;
        Assert.Equal(production, config.isProduction);
        // The .invalid top-level domain is reserved and never resolves, so a build with these
        // configurations cannot reach a real server.
        Assert.EndsWith(".invalid", new Uri(config.baseUrl).Host);
    }

    /// <summary>
    /// Records the handle of each CreateUser call and completes at once. It is internal, not
    /// private, because BackendInTheGameTests uses it too.
    /// </summary>
    internal sealed class RecordingUsers() : UserManager(null, null)
    {
        public List<string?> Created { get; } = new();

        public override Task CreateUser(string? handle, IReadOnlyDictionary<string, string> meta)
        {
            Assert.NotNull(meta);
            Created.Add(handle);
            return Task.CompletedTask;
        }
    }
}
