/*
 * Builds one local game backend, with its connectivity, game services and social network, over a
 * single temp folder and a single manual clock. The constructor calls Restart, which makes new
 * service objects over the same folder, so what carries over from one run to the next is the files
 * on disk and the time on Clock. SignedInAsync brings the backend to a signed-in player, and
 * GameServicesCode and SocialToken then produce the credentials that the calls on Auth take.
 */
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.Services.GameServices;
using Pello.Platform.Services.Social;
using Pello.Platform.Timing;

namespace Pello.Platform.Tests.Services;

/// <summary>One machine's backend with its sign-in stand-ins, all kept under a temp folder; <see cref="Restart"/> is a new run.</summary>
internal sealed class BackendFixture : IDisposable
{
    private readonly TempDir _tmp = new();

    public BackendFixture() => Restart();

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 0, 0));

    public LocalConnectivity Net { get; private set; } = null!;

    public LocalGameServices GameServices { get; private set; } = null!;

    public LocalSocialNetwork Social { get; private set; } = null!;

    public LocalGameBackend Backend { get; private set; } = null!;

    public IBackendAuthentication Auth => Backend.Authentication;

    public string RemoteConfigPath => _tmp.Combine("remote_config.json");

    /// <summary>A file of the machine's stand-ins, by its path under the fixture's folder.</summary>
    public string PathOf(params string[] parts) => _tmp.Combine(parts);

    public void WriteRemoteConfig(string json) => File.WriteAllText(RemoteConfigPath, json);

    /// <summary>
    /// Replaces the service objects but not the folder or Clock. A reference to Net, Auth or
    /// Backend taken before the call still points at the old run, so read the properties again.
    /// Backend comes last because its constructor takes the other three.
    /// </summary>
    public void Restart()
    {
        Net = new LocalConnectivity();
        GameServices = new LocalGameServices(_tmp.Combine("gameservices"));
        Social = new LocalSocialNetwork(_tmp.Combine("social"), Clock);
        Backend = new LocalGameBackend(_tmp.Combine("backend"), RemoteConfigPath, Net, Clock, GameServices, Social);
    }

    public async Task<string> SignedInAsync()
    {
        // Initialising has to come first: a sign-in on a backend that is not initialised fails.
        await Backend.InitializeAsync("production");
        await Auth.SignInAnonymouslyAsync();
        return Auth.PlayerId!;
    }

    public string GameServicesCode(bool forceRefresh = true)
    {
        GameServices.Activate();
        GameServices.Authenticate(_ => { });
        // Stays empty unless the callback has run by the time RequestServerSideAccess returns, so
        // this helper relies on a synchronous answer.
        string code = "";
        GameServices.RequestServerSideAccess(forceRefresh, c => code = c);
        return code;
    }

    public string SocialToken()
    {
        Social.Init(() => { });
        Social.LogInWithReadPermissions(["public_profile"], _ => { });
        return Social.CurrentAccessToken!.TokenString;
    }

    public void Dispose() => _tmp.Dispose();
}
