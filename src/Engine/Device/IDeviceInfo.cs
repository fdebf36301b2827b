namespace MissionShooter.Engine;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>Operating-system description text.</summary>
    string OperatingSystem { get; }

    /// <summary>System memory in MB.</summary>
    int SystemMemoryMB { get; }

    /// <summary>True when the internet may be reachable by any means.</summary>
    bool InternetReachable { get; }
}
