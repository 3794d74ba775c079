using Pello.Platform.Services.Backend;

namespace Pello.Platform.Services.GameServices;

/// <summary>
/// This machine's game-services player: a stable id kept in gameservices/player.json under the data folder. Sign-in
/// succeeds unless a test scripts another status; auth codes are one-time and are checked by the game backend
/// through <see cref="ICredentialVerifier"/>.
/// </summary>
/// <remarks>Main thread for the platform calls; <see cref="Verify"/> from any thread.</remarks>
public sealed class LocalGameServices : IGameServicesPlatform, ICredentialVerifier
{
    public const string FolderName = "gameservices";

    private readonly string _identityPath;
    private readonly HashSet<string> _openCodes = new();
    private string? _playerId;
    private string? _lastCode;

    /// <param name="folder">Where player.json is kept.</param>
    public LocalGameServices(string folder) => _identityPath = Path.Combine(Path.GetFullPath(folder), "player.json");

    /// <summary>Test switch: what the next silent sign-ins report.</summary>
    public GameServicesSignInStatus SilentOutcome { get; set; } = GameServicesSignInStatus.Success;

    /// <summary>Test switch: what the next manual sign-ins report.</summary>
    public GameServicesSignInStatus ManualOutcome { get; set; } = GameServicesSignInStatus.Success;

    /// <summary>Test switch: activation throws.</summary>
    public bool FailActivation { get; set; }

    /// <summary>Test switch: auth code requests answer empty.</summary>
    public bool GiveEmptyAuthCodes { get; set; }

    public bool IsActivated { get; private set; }

    public bool IsAuthenticated => _playerId is not null;

    public string? PlayerId => _playerId;

    public void Activate()
    {
        if (FailActivation) throw new InvalidOperationException("The game-services platform could not be activated");
        IsActivated = true;
    }

    public void Authenticate(Action<GameServicesSignInStatus> callback) => SignIn(SilentOutcome, callback);

    public void ManuallyAuthenticate(Action<GameServicesSignInStatus> callback) => SignIn(ManualOutcome, callback);

    public void RequestServerSideAccess(bool forceRefresh, Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        string code = "";
        if (IsAuthenticated && !GiveEmptyAuthCodes)
        {
            lock (_openCodes)
            {
                if (forceRefresh || _lastCode is null || !_openCodes.Contains(_lastCode))
                {
                    _lastCode = LocalIdentityFile.RandomToken("gs-");
                    _openCodes.Add(_lastCode);
                }
                code = _lastCode;
            }
        }
        callback(code);
    }

    /// <summary>Redeems a code: the player id it was issued for, once; null for an unknown or spent code.</summary>
    public string? Verify(string credential)
    {
        lock (_openCodes) return _openCodes.Remove(credential) ? _playerId : null;
    }

    private void SignIn(GameServicesSignInStatus outcome, Action<GameServicesSignInStatus> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsActivated) outcome = GameServicesSignInStatus.InternalError;
        if (outcome == GameServicesSignInStatus.Success)
            _playerId ??= LocalIdentityFile.LoadOrCreate(_identityPath, "GameServices", () => "g" + LocalIdentityFile.RandomToken("", 20));
        callback(outcome);
    }
}
