using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace MissionShooter.Engine;

/// <summary>
/// Answers from the operating system. Internet reachability means some network interface other
/// than loopback is up; <see cref="ForcedOnline"/> overrides it.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    private int memoryMB = -1;

    /// <summary>When set, <see cref="InternetReachable"/> answers this instead of looking at the interfaces (the --online and --offline runs).</summary>
    public bool? ForcedOnline { get; init; }

    /// <inheritdoc/>
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <inheritdoc/>
    public int SystemMemoryMB
    {
        get
        {
            if (memoryMB < 0) memoryMB = ReadMemoryMB();
            return memoryMB;
        }
    }

    /// <inheritdoc/>
    public bool InternetReachable => ForcedOnline ?? AnyInterfaceUp();

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                if (nic.OperationalStatus == OperationalStatus.Up) return true;
            }
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }

    private static int ReadMemoryMB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], out var kb)) return (int)(kb / 1024);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
