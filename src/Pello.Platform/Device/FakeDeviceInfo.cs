/*
 * Answers memory and processor queries from settable values, while the id and screen behaviour
 * come from DeviceInfoBase.
 */
namespace Pello.Platform.Device;

/// <summary>A device whose memory and processor count tests choose.</summary>
/// <remarks>Main thread.</remarks>
public sealed class FakeDeviceInfo : DeviceInfoBase
{
    public FakeDeviceInfo(string deviceId = "00000000-0000-4000-8000-000000000001", int width = 1920, int height = 1080,
        int memoryMB = 8192, int processorCount = 8)
        : base(deviceId, width, height)
    {
        MemoryMB = memoryMB;
        Processors = processorCount;
    }

    /// <summary>
    /// Read afresh by SystemMemoryMB, so a change shows at once; zero and negative values pass
    /// through unchecked.
    /// </summary>
    public int MemoryMB { get; set; }

    public int Processors { get; set; }

    public override int SystemMemoryMB => MemoryMB;

    public override int ProcessorCount => Processors;
}
