using Pello.Platform.Services.Connectivity;

public partial class InitializeServices
{
    /// <summary>The background services one after another, nobody waiting; every one is attempted again.</summary>
    private async Task InitializeBackgroundServicesAsync()
    {
        foreach (ServiceInitializer service in backgroundServices.ToArray())
        {
            try
            {
                await InitializeServiceWithRetry(service);
                RaiseProgress(service.Name, CalculateProgress());
            }
            catch (Exception e)
            {
                PPLogger.Error(Prefix + "Background service " + service.Name + " error: " + e.Message);
            }
        }
        if (requiredServices.TrueForAll(s => s.Initialized) && backgroundServices.TrueForAll(s => s.Initialized))
        {
            PPLogger.Debug(Prefix + "All services initialized successfully");
            OnAllServicesInitialized?.Invoke();
        }
    }

    /// <summary>The connectivity report: a verified network re-runs the required services not up and the background ones.</summary>
    private void RunBackgroundServices(ConnectivityStatus status)
    {
        // A report from outside the frame (another thread, or a host between frames) is taken on the main thread,
        // so the retries' waits continue there.
        if (!Engine.IsOnFrameContext)
        {
            Engine.MainThread.Post(() => RunBackgroundServices(status));
            return;
        }
        if (status != ConnectivityStatus.Verified)
        {
            PPLogger.Debug(Prefix + "Internet connection not available. Services will not be re-attempted.");
            return;
        }
        // After the hand-over the hub owns the profile; reloading it from disk would replace it mid-play.
        List<ServiceInitializer> required = requiredServices
            .Where(s => !s.Initialized && !(hasCalledOnContinue && s.Name == LocalDataName)).ToList();
        int background = backgroundServices.Count(s => !s.Initialized);
        if (required.Count == 0 && background == 0)
        {
            PPLogger.Debug(Prefix + "All services are already initialized.");
            return;
        }
        PPLogger.Debug(string.Format(Prefix + "Internet connection detected. Attempting to initialize {0} required and {1} background services.",
            required.Count, background));
        if (required.Count > 0) Observe(RetryFailedRequiredServicesAsync(required));
        if (background > 0) Observe(InitializeBackgroundServicesAsync());
    }

    private async Task RetryFailedRequiredServicesAsync(List<ServiceInitializer> failed)
    {
        PPLogger.Debug(string.Format(Prefix + "Retrying {0} failed required services...", failed.Count));
        foreach (ServiceInitializer service in failed)
        {
            try
            {
                if (await InitializeServiceWithRetry(service))
                {
                    PPLogger.Debug(Prefix + "Required service " + service.Name + " successfully initialized after internet reconnection");
                    RaiseProgress(service.Name, CalculateProgress());
                }
                else
                {
                    PPLogger.Error(Prefix + "Required service " + service.Name + " still failed after internet reconnection");
                }
            }
            catch (Exception e)
            {
                PPLogger.Error(Prefix + "Error retrying required service " + service.Name + ": " + e.Message);
            }
        }
        if (requiredServices.TrueForAll(s => s.Initialized))
        {
            PPLogger.Debug(Prefix + "All required services now initialized after internet reconnection");
            StartContinueRoutine();
        }
    }
}
