using MissionShooter.Engine.Store;

namespace MissionShooter.Engine;

/// <summary>Services a world is made with; anything left unset gets its headless stand-in.</summary>
public sealed class WorldOptions
{
    /// <summary>Where sounds play; the silent, time-keeping backend when unset.</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>What draws the frames; a renderer that draws nothing when unset.</summary>
    public IRenderer? Renderer { get; init; }
    /// <summary>Facts about the machine; fixed test values when unset.</summary>
    public IDeviceInfo? Device { get; init; }
    /// <summary>The device's wall clock; the system clock when unset.</summary>
    public IDeviceClock? DeviceClock { get; init; }
    /// <summary>The window or screen; a fixed headless display when unset.</summary>
    public IDisplay? Display { get; init; }
    /// <summary>Seed of the world's random numbers, for a repeatable run; the system's when unset.</summary>
    public int? Seed { get; init; }
    /// <summary>The saved progress; an in-memory store when unset.</summary>
    public SaveStore? Store { get; init; }
}
