/*
 * On start, compares the device's memory and processor count with two limits and targets 30 or 60
 * frames per second.
 */
using Pello;
using Pello.Platform.Core;

/// <summary>Picks the frame rate once, from the device's memory and processor count.</summary>
/// <remarks>Main thread.</remarks>
public class PerformanceOptimizer : Component
{
    public const int LOW_END_MEMORY_THRESHOLD = 4000;
    public const int LOW_END_CORE_THRESHOLD = 4;

    protected override void Start() => OptimizeSettingsForDevice();

    /// <summary>
    /// Either limit suffices and both are inclusive: 8000 MB with 4 processors is low-end, 4001 MB
    /// with 5 is not.
    /// </summary>
    public static bool IsLowEndDevice(int memoryMB, int processors) =>
        memoryMB <= LOW_END_MEMORY_THRESHOLD || processors <= LOW_END_CORE_THRESHOLD;

    public static bool IsLowEndDevice() =>
        PlatformServices.Device is { } d && IsLowEndDevice(d.SystemMemoryMB, d.ProcessorCount);

    public static void OptimizeSettingsForDevice()
    {
        if (PlatformServices.Device is { } device) device.TargetFrameRate = IsLowEndDevice() ? 30 : 60;
    }
}
