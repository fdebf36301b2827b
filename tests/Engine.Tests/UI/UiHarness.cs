using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

/// <summary>A manual-clock world with a virtual mouse and keyboard, one canvas and an event system.</summary>
internal sealed class UiHarness : IDisposable
{
    private readonly TestWorld test = new();

    public UiHarness()
    {
        World.Renderer = Screen;
        World.SetService<IInputDevice>(Device);
        Events = UiFactory.CreateEventSystem(World);
        Canvas = UiFactory.CreateCanvas(World, "Canvas");
    }

    public World World => test.World;

    public VirtualInputDevice Device { get; } = new();

    public ScreenCapture Screen { get; } = new();

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>Reads the device as it is now and runs one frame.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Device.Poll();
            test.Step();
        }
    }

    public void Press(Vector2 at)
    {
        Device.MoveMouseTo(at);
        Device.SetMouseButton(MouseButton.Left, true);
        Frame();
    }

    public void Release(Vector2 at)
    {
        Device.MoveMouseTo(at);
        Device.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Holds a key for one frame, then lets it go.</summary>
    public void Tap(Key key)
    {
        Device.SetKey(key, true);
        Frame();
        Device.SetKey(key, false);
        Frame();
    }

    public void Type(string text)
    {
        Device.Type(text);
        Frame();
    }

    public void Dispose() => test.Dispose();
}
