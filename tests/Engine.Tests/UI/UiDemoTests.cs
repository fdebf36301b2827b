/*
 * Builds the whole widget showcase in a bare TestWorld and checks what it draws and that steady
 * frames allocate nothing.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.Diagnostics;

namespace MissionShooter.Engine.Tests.UI;

public class UiDemoTests
{
    [Fact]
    public void Showcase_draws_every_widget_without_allocating_per_frame()
    {
        using var test = new TestWorld();
        var capture = new ScreenCapture();
        test.World.Renderer = capture;
        var device = new VirtualInputDevice();
        test.World.SetService<IInputDevice>(device);
        var canvas = UiDemo.Build(test.World);
        device.Poll();
        test.Step(5);

        var kinds = capture.Commands.Select(c => c.Kind).ToHashSet();
        // The captured kinds must include these six; others are allowed.
        Assert.Superset(new HashSet<DrawCommandKind> { DrawCommandKind.Rect, DrawCommandKind.Text, DrawCommandKind.Image, DrawCommandKind.Circle, DrawCommandKind.Ring, DrawCommandKind.Line }, kinds);
        Assert.All(capture.Commands, c => Assert.Equal(canvas.DrawLayer, c.Layer));

        // ScreenCapture runs inside the measured steps too. It reuses one list, so its copying
        // does not add garbage once the list is large enough.
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() => test.Step(30)));
    }
}
