using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

/// <summary>
/// A headless world with a virtual device behind the input package, stepped as a window host
/// would: the device is polled, then the frame runs. Counts the on-screen draw commands of each frame.
/// </summary>
internal sealed class InputRig : IDisposable, IRenderer
{
    public const float Frame = 1f / 60f;

    public InputRig(int width = 1280, int height = 720) : this(null, width, height) { }

    public InputRig(Packages.TouchInput.InputBindings? bindings, int width = 1280, int height = 720)
    {
        World = new World(new WorldOptions { Display = new HeadlessDisplay(width, height), Renderer = this });
        Input = new Packages.TouchInput.TouchInput(World, Device, bindings);
    }

    public World World { get; }

    public VirtualInputDevice Device { get; } = new();

    public Packages.TouchInput.TouchInput Input { get; }

    public int LastScreenCommands { get; private set; }

    public Packages.TouchInput.OnScreenControls OnScreen => Input.OnScreen!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Poll();
            World.RunFrame(Frame);
        }
    }

    public void LockCursor() => World.Display.CursorLock = CursorLockMode.Locked;

    public void Touch(Vector2 position) => Device.SetTouches((1, position));

    public void Lift() => Device.SetTouches();

    public void Render(World world) => LastScreenCommands = world.Screen.Count;

    public void Dispose() => World.Dispose();
}
