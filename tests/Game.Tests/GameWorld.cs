using MissionShooter.Engine;
using MissionShooter.Game;

namespace MissionShooter.Game.Tests;

/// <summary>A world with the game installed, on the manual clock, with a fake device and an in-memory store.</summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(FixedDeviceInfo? device = null, HeadlessDisplay? display = null, IRenderer? renderer = null, VirtualInputDevice? input = null)
    {
        Device = device ?? new FixedDeviceInfo();
        Display = display ?? new HeadlessDisplay();
        World = new World(new WorldOptions { Device = Device, Display = Display, Renderer = renderer, Seed = 1 });
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        Input = input;
        if (input is not null) World.SetService<IInputDevice>(input);
        GameBootstrap.Install(World);
    }

    public World World { get; }
    public FixedDeviceInfo Device { get; }
    public HeadlessDisplay Display { get; }
    public MemoryLogSink Log { get; }

    /// <summary>The keyboard, mouse and pad the game reads, read again before every frame; null when the test gives none.</summary>
    public VirtualInputDevice? Input { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Input?.Poll();
            World.RunFrame(HeadlessHost.FrameTime);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        World.Store.Dispose();
    }
}
