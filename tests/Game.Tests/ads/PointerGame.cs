using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Diagnostics;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.ads;

/// <summary>
/// The game on the manual clock with a raw input device, played as a person plays it: buttons are
/// clicked where they are laid out, keys and pad buttons are pressed for one frame.
/// </summary>
internal sealed class PointerGame : IDisposable
{
    public PointerGame(Action<Engine.Store.SaveStore>? prepare = null)
    {
        Device = new FixedDeviceInfo();
        World = new World(new WorldOptions { Device = Device, Display = new HeadlessDisplay(), Seed = 1 });
        Input = new VirtualInputDevice();
        World.SetService<IInputDevice>(Input);
        GameBootstrap.Install(World, notifier: new RecordingNotifier());
        DebugStagers.Install(World);
        prepare?.Invoke(World.Store);
    }

    public World World { get; }

    public FixedDeviceInfo Device { get; }

    public VirtualInputDevice Input { get; }

    public AdService Ads => World.GetService<AdService>()!;

    public NullAudioBackend Audio => (NullAudioBackend)World.Audio;

    public void Load(int scene, int frames = 3)
    {
        World.LoadFirstScene(scene);
        Step(frames);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.Poll();
            World.RunFrame(HeadlessHost.FrameTime);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public void StepUntil(Func<bool> done, int limit = 6000)
    {
        for (var i = 0; i < limit && !done(); i++) Step();
        Assert.True(done(), "the condition was not reached");
    }

    /// <summary>Presses the left button at <paramref name="at"/> for <paramref name="heldFrames"/> frames, then lets it go.</summary>
    public void Click(Vector2 at, int heldFrames = 1)
    {
        Input.MoveMouseTo(at);
        Input.SetMouseButton(MouseButton.Left, true);
        Step(heldFrames);
        Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Clicks the centre of the named button's laid-out rectangle (the first active object of that name under <paramref name="root"/>).</summary>
    /// <remarks>A frame passes first: a widget shown this frame is laid out, and can be seen, only in the next.</remarks>
    public void Click(GameObject root, string name)
    {
        Step();
        Click(Find(root, name).GetComponent<UiButton>()!.Rect.Center);
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Press(GamepadButton button)
    {
        Input.SetGamepadButton(button, true);
        Step();
        Input.SetGamepadButton(button, false);
        Step();
    }

    /// <summary>The full-screen ad's close button, clicked where it is drawn.</summary>
    public void ClickAdClose(int heldFrames = 1) => Click(AdService.CloseButtonRect(World.Display.Width, World.Display.Height).Centre, heldFrames);

    public static GameObject Find(GameObject root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException($"no active '{name}' under '{root.Name}'");

    private static GameObject? TryFind(GameObject root, string name)
    {
        if (root.Name == name) return root;
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && TryFind(child, name) is { } found) return found;
        }
        return null;
    }

    public void Dispose()
    {
        World.Dispose();
        World.Store.Dispose();
    }
}
