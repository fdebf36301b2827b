namespace MissionShooter.Smoke.Tests;

/// <summary>Every interface widget drawn over the 3D test scene in a real window, judged where it is laid out.</summary>
[Collection(WindowCollection.Name)]
public sealed class WidgetSmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-widget-smoke-" + Guid.NewGuid().ToString("N"));

    public WidgetSmokeTests(DisplayFixture display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    private static bool Near((byte R, byte G, byte B) p, int r, int g, int b, int tolerance = 40) =>
        Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance;

    [SmokeFact]
    public void WidgetsAppearWhereTheyAreLaidOutOverTheScene()
    {
        var shot = Path.Combine(folder, "widgets.png");
        var (code, _, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", display.Name, "--scene", "widgets", "--frames", "24", "--screenshot", "20:" + shot);
        Assert.True(code == 0, err);
        var image = PngImage.Load(shot);
        Assert.True(image.DistinctColours() > 2000, "the frame is nearly flat");
        // (Reference layout at 1280x720 is drawn 1:1.) Plain image and button in the button blue, rounded image in the accent orange.
        Assert.True(Near(image[495, 155], 46, 107, 199), $"plain image {image[495, 155]}");
        Assert.True(Near(image[625, 155], 242, 166, 38), $"rounded image {image[625, 155]}");
        Assert.True(Near(image[60, 395], 46, 107, 199, 60), $"button {image[60, 395]}");
        // The text field is light, the backdrop behind it dark.
        var field = image[1040, 405];
        Assert.True(field.R > 190 && field.G > 190 && field.B > 190, $"input field {field}");
        // The 3D scene shows through the see-through backdrop: its red box on the right half is tinted, not gone.
        Assert.True(image.Count(640, 0, 1280, 720, (r, g, b) => r > 90 && r > g + 40 && r > b + 40) > 500);
    }
}
