using System.ComponentModel;
using System.Diagnostics;

namespace MissionShooter.Engine;

/// <summary>
/// Opens addresses with the desktop's opener (xdg-open), started directly with the address as
/// its single argument: no shell ever reads it. The caller decides which addresses are safe.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>The program started with the address.</summary>
    public const string Program = "xdg-open";

    /// <inheritdoc/>
    public bool Open(string url)
    {
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(url);
        try
        {
            var process = Process.Start(info);
            if (process is null) return false;
            // Reap it when it ends; the game does not wait for the browser.
            _ = process.WaitForExitAsync().ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
