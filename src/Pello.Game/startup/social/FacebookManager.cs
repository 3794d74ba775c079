using Pello.Platform.Core;
using Pello.Platform.Services.Social;

/// <summary>
/// Starts the social network's SDK when its object is created and publishes the outcome; the boot's "Facebook"
/// service waits for it. The first outcome of the run stands.
/// </summary>
/// <remarks>Main thread; the SDK answers on the main thread.</remarks>
public class FacebookManager : Component
{
    private static TaskCompletionSource<bool> _initializationTcs = NewSource();

    /// <summary>The SDK; set by the composition root before the boot scene loads.</summary>
    public static ISocialNetwork? Sdk
    {
        get => Pello.ServiceRoot.Current.Social;
        set => Pello.ServiceRoot.Current.Social = value;
    }

    /// <summary>True once the SDK is up, false when its start failed; pending until a manager was created.</summary>
    public static Task<bool> WaitForInitialization() => _initializationTcs.Task;

    protected override void Awake() => InitializeFacebookAsync();

    public void InitializeFacebookAsync()
    {
        if (Sdk is not { } sdk)
        {
            PPLogger.Error("Failed to Initialize the Facebook SDK");
            _initializationTcs.TrySetResult(false);
            return;
        }
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            _initializationTcs.TrySetResult(true);
            return;
        }
        sdk.Init(InitCallback);
    }

    public void InitCallback()
    {
        if (Sdk is { IsInitialized: true } sdk)
        {
            sdk.ActivateApp();
            _initializationTcs.TrySetResult(true);
            return;
        }
        PPLogger.Error("Failed to Initialize the Facebook SDK");
        _initializationTcs.TrySetResult(false);
    }

    private static TaskCompletionSource<bool> NewSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal static void ResetForTests()
    {
        _initializationTcs = NewSource();
    }
}
