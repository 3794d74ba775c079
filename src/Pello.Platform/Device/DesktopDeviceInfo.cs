namespace Pello.Platform.Device;

/// <summary>The machine the game runs on; the id comes from the installation's settings.</summary>
/// <remarks>Main thread.</remarks>
public sealed class DesktopDeviceInfo : DeviceInfoBase
{
    public DesktopDeviceInfo(string deviceId, int width = 1280, int height = 720) : base(deviceId, width, height) { }

    /// <summary>Memory the process may use (the container limit when there is one), in MB.</summary>
    public override int SystemMemoryMB => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public override int ProcessorCount => Environment.ProcessorCount;
}
