using MissionShooter.Engine;
using MissionShooter.Game;

namespace MissionShooter.Game.Tests;

/// <summary>
/// A world with the game installed, on the manual clock, with a fake device and an in-memory store.
/// Its keyboard, mouse, pad and touch screen are <see cref="Input"/>, polled before every frame as a host
/// polls the machine's devices; <see cref="Pointer"/> clicks through it.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(FixedDeviceInfo? device = null, HeadlessDisplay? display = null, IRenderer? renderer = null,
        MissionShooter.Packages.Notifications.IDesktopNotifier? notifier = null)
    {
        Device = device ?? new FixedDeviceInfo();
        Display = display ?? new HeadlessDisplay();
        World = new World(new WorldOptions { Device = Device, Display = Display, Renderer = renderer, Seed = 1 });
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        World.SetService<IInputDevice>(Input);
        GameBootstrap.Install(World, notifier: notifier ?? new RecordingNotifier());
        Pointer = new TestPointer(this);
    }

    public VirtualInputDevice Input { get; } = new();

    public TestPointer Pointer { get; }

    public World World { get; }
    public FixedDeviceInfo Device { get; }
    public HeadlessDisplay Display { get; }
    public MemoryLogSink Log { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.Poll();
            World.RunFrame(HeadlessHost.FrameTime);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        World.Store.Dispose();
    }
}
