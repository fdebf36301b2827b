using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Diagnostics;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Smoke.Runner;

/// <summary>
/// A window with the widget showcase and the input package, for driving with real X events: it
/// records what the named axes, the showcase button and the text field received, and writes the
/// screen rectangles of the button and the field so a driver knows where to click. The cursor starts
/// locked (mouse look); U frees it for the widgets; Q ends the run.
/// </summary>
internal static class InputProbe
{
    public static int Run(string reportPath, int frames)
    {
        using var world = new World();
        using var host = new RaylibWindowHost(world, new RaylibWindowOptions { Multisample = false });
        var device = new RaylibInputDevice();
        world.SetService<IInputDevice>(device);
        var input = new TouchInput(world, device);
        world.SetService(input);
        UiDemo.Build(world);
        Probe probe;
        using (world.Build()) probe = new GameObject(world, "Probe").AddComponent<Probe>();
        probe.ReportPath = reportPath;
        probe.Input = input;
        world.Display.CursorLock = CursorLockMode.Locked;
        host.Run(frames);
        probe.Write();
        return 0;
    }

    private sealed class Probe : Behaviour
    {
        public string ReportPath = "";
        public TouchInput Input = null!;
        private float horizontal;
        private float mouseX;
        private float fire1;
        private int clicks;
        private UiButton? button;
        private UiInputField? field;
        private bool unlocked;

        protected override void Start()
        {
            button = World.Find("Button")?.GetComponent<UiButton>();
            field = World.Find("InputField")?.GetComponent<UiInputField>();
            button?.OnClick.AddListener(() => clicks++);
        }

        protected override void Update()
        {
            horizontal = MathF.Max(horizontal, MathF.Abs(Input.GetAxisRaw("Horizontal")));
            mouseX += Input.GetAxisRaw("Mouse X");
            fire1 = MathF.Max(fire1, Input.GetAxis("Fire1"));
            var device = World.GetService<IInputDevice>()!;
            if (!unlocked && device.IsKeyDown(Key.U))
            {
                unlocked = true;
                World.Display.CursorLock = CursorLockMode.None;
            }
            if (device.IsKeyDown(Key.Q)) World.Quit();
            if (Time.FrameCount % 10 == 0) Write();
        }

        public void Write()
        {
            static object Rect(UiElement? e) => e is null ? new { } : new { x = e.Rect.X, y = e.Rect.Y, w = e.Rect.Width, h = e.Rect.Height };
            var report = new Dictionary<string, object>
            {
                ["frame"] = Time.FrameCount,
                ["horizontal"] = horizontal,
                ["mouseX"] = mouseX,
                ["fire1"] = fire1,
                ["clicks"] = clicks,
                ["text"] = field?.Text ?? "",
                ["unlocked"] = unlocked,
                ["button"] = Rect(button),
                ["field"] = Rect(field),
            };
            var tmp = ReportPath + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(report));
            File.Move(tmp, ReportPath, true);
        }
    }
}
