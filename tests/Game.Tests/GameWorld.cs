using MissionShooter.Engine;

namespace MissionShooter.Game.Tests;

/// <summary>
/// A world with the game installed, on the manual clock, with a fake device and an in-memory store.
/// Its keyboard, mouse, pad and touch screen are <see cref="Input"/>, polled before every frame as a host
/// polls the machine's devices; <see cref="Pointer"/> clicks through it.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(FixedDeviceInfo? device = null, HeadlessDisplay? display = null, IRenderer? renderer = null, VirtualInputDevice? input = null,
        Engine.Store.SaveStore? store = null, MissionShooter.Packages.Notifications.IDesktopNotifier? notifier = null)
    {
        Device = device ?? new FixedDeviceInfo();
        Display = display ?? new HeadlessDisplay();
        World = new World(new WorldOptions { Device = Device, Display = Display, Renderer = renderer, Seed = 1, Store = store });
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        Input = input ?? new VirtualInputDevice();
        World.SetService<IInputDevice>(Input);
        GameBootstrap.Install(World, notifier: notifier ?? new RecordingNotifier());
        Pointer = new TestPointer(this);
    }

    public VirtualInputDevice Input { get; }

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

    /// <summary>Presses and releases the left button over the middle of <paramref name="target"/>'s rectangle, as a player clicks.</summary>
    public void Click(GameObject target)
    {
        var r = target.GetComponent<MissionShooter.Engine.UI.UiRect>()!.Rect;
        Input.MoveMouseTo(new System.Numerics.Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        Step();
        Input.SetMouseButton(MouseButton.Left, true);
        Step(2);
        Input.SetMouseButton(MouseButton.Left, false);
        Step(2);
    }

    /// <summary>Holds a key down for <paramref name="frames"/> frames, then lets it go.</summary>
    public void Press(Key key, int frames = 2)
    {
        Input.SetKey(key, true);
        Step(frames);
        Input.SetKey(key, false);
        Step();
    }

    public void Dispose()
    {
        World.Dispose();
        World.Store.Dispose();
    }
}
