using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.services;

/// <summary>A browser that only remembers what it was asked to open.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
