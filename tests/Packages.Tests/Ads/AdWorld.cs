using MissionShooter.Engine;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Packages.Tests.Ads;

/// <summary>A bare world with the ad service, a virtual mouse and keyboard, a held "Fire1" button and a screen capture.</summary>
internal sealed class AdWorld : IDisposable
{
    public const string GameButton = "Fire1";

    public AdWorld(AdServiceSettings? settings = null, bool initialize = true)
    {
        World = new World(new WorldOptions { Display = new HeadlessDisplay(1280, 720), Seed = 1 });
        World.Renderer = Screen;
        World.SetService<IInputDevice>(Mouse);
        Buttons.Held.Add(GameButton);
        World.Input.AddProvider(Buttons);
        Ads = AdService.Install(World, settings ?? new AdServiceSettings { SdkKey = "test" });
        Ads.RewardEarned += () => Rewards++;
        if (initialize) Ads.Initialize();
    }

    public World World { get; }
    public AdService Ads { get; }
    public VirtualInputDevice Mouse { get; } = new();
    public HeldButtons Buttons { get; } = new();
    public ScreenCapture Screen { get; } = new();
    public int Rewards { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Mouse.Poll();
            World.RunFrame(HeadlessHost.FrameTime);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Clicks the full-screen ad's close button over one frame and lets go in the next.</summary>
    public void ClickClose()
    {
        var button = AdLayout.CloseButton(World.Display.Width, World.Display.Height);
        Mouse.MoveMouseTo(button.Centre);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    public void Dispose()
    {
        World.Dispose();
        World.Store.Dispose();
    }
}
