/*
 * Brings the required services up and decides how the start-up continues. StartInitialization runs
 * one pass over requiredServices, with TryOnce bounding each attempt. If every service comes up,
 * the background services start and the hand-over routine follows; otherwise a coroutine makes
 * further passes over the ones still down, and after the last one limited mode hands over anyway.
 * ServiceInitializer.Initialized is the state shared by these paths and the connectivity retries,
 * so a service raised by one is skipped by the global passes.
 */
using System.Collections;
using Pello.Platform.Core;

public partial class InitializeServices
{
    /// <summary>Up to <see cref="MAX_RETRIES"/> attempts, <see cref="RETRY_DELAY"/> apart; true when the service came up.</summary>
    public async Task<bool> InitializeServiceWithRetry(ServiceInitializer service)
    {
        // With two attempts of at most 30 s and a 0.5 s pause, a service that hangs holds its
        // caller for about 60.5 s. There is no pause after the last attempt.
        for (int attempt = 1; attempt <= MAX_RETRIES; attempt++)
        {
            if (await TryOnce(service)) return true;
            if (attempt < MAX_RETRIES)
            {
                PPLogger.Debug(string.Format(Prefix + "Retrying {0}. Attempt {1}/{2}", service.Name, MAX_RETRIES, MAX_RETRIES));
                await Delay(RETRY_DELAY);
            }
        }
        PPLogger.Error(string.Format(Prefix + "Service {0} failed after {1} attempts", service.Name, MAX_RETRIES));
        return false;
    }

    /// <summary>
    /// Turns every outcome into a bool: a false result, a timeout and an exception all become
    /// false, so the retry loop needs no handling of its own.
    /// </summary>
    private async Task<bool> TryOnce(ServiceInitializer service)
    {
        try
        {
            Task<bool> attempt = service.TaskFactory();
            // A start routine that never answers (a merge that never calls back) must not hold start-up for good.
            if (!await Engine.WaitAtMost(attempt, AttemptTimeLimit))
            {
                // The abandoned attempt may still finish later, but its result is not read here,
                // so a late success does not mark the service up.
                attempt.Forget(this);
                PPLogger.Error(string.Format(Prefix + "Service {0} did not answer within {1} s", service.Name, AttemptTimeLimit));
                return false;
            }
            // The attempt has finished by now, so this await only reads its result or rethrows its
            // exception into the catch below.
            if (!await attempt) return false;
            MarkUp(service);
            return true;
        }
        catch (Exception e)
        {
            PPLogger.Error(Prefix + "Error initializing " + service.Name + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The flag is set before the callback runs, so a callback that throws makes the attempt report
    /// false while the service still counts as up.
    /// </summary>
    private static void MarkUp(ServiceInitializer service)
    {
        service.Initialized = true;
        service.OnComplete?.Invoke(true);
    }

    private async Task StartInitialization()
    {
        try
        {
            if (await InitializeRequiredServicesAsync())
            {
                PPLogger.Debug(Prefix + "Required services initialized successfully");
                // Not awaited, so slow background services do not hold back the hand-over.
                Observe(InitializeBackgroundServicesAsync());
                StartContinueRoutine();
            }
            else
            {
                PPLogger.Error(Prefix + "Required services failed to initialize. App cannot continue.");
                StartGlobalRetry();
            }
        }
        catch (Exception e)
        {
            PPLogger.Error(Prefix + "Fatal error in StartInitialization: " + e.Message);
            StartGlobalRetry();
        }
    }

    /// <summary>
    /// A failure does not stop the loop; later services still get their attempts, and only the
    /// combined result turns false.
    /// </summary>
    private async Task<bool> InitializeRequiredServicesAsync()
    {
        bool allSucceeded = true;
        foreach (ServiceInitializer service in requiredServices.ToArray())
        {
            if (!await InitializeServiceWithRetry(service))
            {
                allSucceeded = false;
                PPLogger.Error(Prefix + "Required service " + service.Name + " failed to initialize");
            }
            // Raised after a failure too, with the share unchanged: three of four services up
            // gives 0.75.
            RaiseProgress(service.Name, CalculateProgress());
        }
        return allSucceeded;
    }

    private void StartGlobalRetry()
    {
        // The awaited first pass can outlast the component or its active state, in which case no
        // retry routine is started.
        if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        StartRoutine(RetryRequiredServicesWithLimit(GlobalPasses));
    }

    /// <summary>The global retry passes, each after a pause, each waiting a bounded time per service; then limited mode.</summary>
    private IEnumerator RetryRequiredServicesWithLimit(int maxAttempts)
    {
        PPLogger.Warning(Prefix + "Retrying required services with max attempts: " + maxAttempts);
        int passes = 0;
        // If all four services hang, a pass takes about 1 + 4 × 5 = 21 s, so limited mode begins
        // after about 42 s.
        while (passes < maxAttempts)
        {
            passes++;
            PPLogger.Debug(string.Format(Prefix + "Global retry attempt {0}/{1}", passes, maxAttempts));
            yield return new WaitForSeconds(GlobalPassPause);

            bool passOk = true;
            foreach (ServiceInitializer service in requiredServices.ToArray())
            {
                if (service.Initialized) continue;
                Task<bool>? attempt = null;
                // Only the factory call is guarded, because C# forbids yield return inside a try
                // block that has a catch. A routine that throws at once leaves attempt null and
                // fails the pass.
                try { attempt = service.TaskFactory(); }
                catch (Exception e) { PPLogger.Error(Prefix + "Error during retry of " + service.Name + ": " + e.Message); }
                if (attempt is not null)
                {
                    // Measured in unscaled time, so the wait still ends when game time is slowed
                    // or stopped.
                    double deadline = Time.UnscaledTotalTimeAsDouble + GlobalPassWait;
                    if (!attempt.IsCompleted)
                        yield return new WaitUntil(() => attempt.IsCompleted || Time.UnscaledTotalTimeAsDouble >= deadline);
                    if (!RetryOutcome(service, attempt)) passOk = false;
                }
                else passOk = false;
                RaiseProgress(service.Name, CalculateProgress());
            }

            // The second test covers a service that failed in this pass but was brought up
            // meanwhile by another path, such as a connectivity retry.
            if (passOk || requiredServices.TrueForAll(s => s.Initialized))
            {
                PPLogger.Debug(Prefix + "All required services initialized successfully after retries");
                Observe(InitializeBackgroundServicesAsync());
                StartContinueRoutine();
                yield break;
            }
            if (passes >= maxAttempts) HandleLimitedFunctionalityMode();
        }
        // Reached only once limited mode has been entered, so it records the outcome and does not
        // block the hand-over.
        PPLogger.Error(Prefix + "Critical failure: Required services failed after maximum retries");
    }

    /// <summary>Reads a retried attempt; one still running after the wait counts as failed and is left to finish.</summary>
    private static bool RetryOutcome(ServiceInitializer service, Task<bool> attempt)
    {
        if (!attempt.IsCompleted)
        {
            attempt.Forget(typeof(InitializeServices));
            PPLogger.Error(Prefix + "Required service " + service.Name + " still failed on retry");
            return false;
        }
        try
        {
            // Checking for successful completion first keeps GetResult from throwing. A faulted
            // task is rethrown below to log its root cause, while a cancelled one or a false
            // result gets the plain failure message.
            if (attempt.IsCompletedSuccessfully && attempt.GetAwaiter().GetResult())
            {
                MarkUp(service);
                PPLogger.Debug(Prefix + "Required service " + service.Name + " initialized successfully on retry");
                return true;
            }
            if (attempt.IsFaulted) throw attempt.Exception!.GetBaseException();
            PPLogger.Error(Prefix + "Required service " + service.Name + " still failed on retry");
        }
        catch (Exception e)
        {
            PPLogger.Error(Prefix + "Error during retry of " + service.Name + ": " + e.Message);
        }
        return false;
    }

    /// <summary>Reloads the localization tables, and the local profile unless it is already up, without waiting; then hands over.</summary>
    private void HandleLimitedFunctionalityMode()
    {
        InitializeMinimalRequirements();
        // Repeated requests are harmless, since CallOnContinue checks hasCalledOnContinue before
        // raising the event.
        StartContinueRoutine();
    }

    private void InitializeMinimalRequirements()
    {
        foreach (ServiceInitializer service in requiredServices.ToArray())
        {
            if (service.Name != "Localization" && service.Name != LocalDataName) continue;
            // Once the profile is loaded (or the hub has it), reading it from disk again would throw away whatever
            // came since: a cloud merge from a late backend attempt, or play since boot.
            if (service.Name == LocalDataName && (hasCalledOnContinue || service.Initialized)) continue;
            // The result is not read, so a successful reload leaves Initialized as it was. Observe
            // logs a task that faults later; the catch handles a routine that throws before
            // returning one.
            try { Observe(service.TaskFactory()); }
            catch (Exception e) { PPLogger.Error(Prefix + "Error initializing " + service.Name + ": " + e.Message); }
        }
    }
}
