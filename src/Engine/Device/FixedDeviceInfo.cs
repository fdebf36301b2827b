namespace MissionShooter.Engine;

/// <summary>A device with given answers; tests and forced online/offline runs use it.</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    /// <inheritdoc/>
    public string OperatingSystem { get; set; } = "Linux";

    /// <inheritdoc/>
    public int SystemMemoryMB { get; set; } = 8192;

    /// <inheritdoc/>
    public bool InternetReachable { get; set; } = true;
}
