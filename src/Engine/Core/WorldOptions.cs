using MissionShooter.Engine.Store;

namespace MissionShooter.Engine;

/// <summary>Services a world is made with; anything left unset gets its headless stand-in.</summary>
public sealed class WorldOptions
{
    public IAudioBackend? Audio { get; init; }
    public IRenderer? Renderer { get; init; }
    public IDeviceInfo? Device { get; init; }
    public IDeviceClock? DeviceClock { get; init; }
    public IDisplay? Display { get; init; }
    public int? Seed { get; init; }
    public SaveStore? Store { get; init; }
}
