/*
 * Runs the smoke runner or the game as a child process on the fixture's display, then judges the
 * PNG files it saved. Each test checks the exit code first, with the error output as its message,
 * and only then loads images through PngImage. The colour predicates turn pixels into counts over
 * regions of the frame. Files go into a temporary folder unique to the test instance, removed in
 * Dispose.
 */
using MissionShooter.Engine.Diagnostics;

namespace MissionShooter.Smoke.Tests;

/// <summary>The diagnostic scene drawn in a real window, judged from its screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderSmokeTests : IDisposable
{
    private const string Runner = "MissionShooter.Smoke.Runner.dll";
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-render-smoke-" + Guid.NewGuid().ToString("N"));

    public RenderSmokeTests(DisplayFixture display) => this.display = display;

    public void Dispose()
    {
        // A child that failed early may never have created the folder.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// The colour ranges of these predicates do not overlap, so a pixel counts for one at most. Dim
    /// or blended shades such as (150, 30, 30) count for none.
    /// </summary>
    private static bool Red(byte r, byte g, byte b) => r > 180 && g < 70 && b < 70;
    private static bool Blue(byte r, byte g, byte b) => b > 180 && r < 70 && g < 70;
    private static bool Green(byte r, byte g, byte b) => g > 180 && r < 70 && b < 70;
    private static bool Yellow(byte r, byte g, byte b) => r > 200 && g > 200 && b < 60;
    private static bool Magenta(byte r, byte g, byte b) => r > 200 && b > 200 && g < 60;
    private static bool White(byte r, byte g, byte b) => r > 200 && g > 200 && b > 200;

    [SmokeFact]
    public void TestSceneShowsLitWorldWeaponOverlayAndScreenList()
    {
        var shot = Path.Combine(folder, "nested", "scene.png");
        // The number before the colon is the frame to capture, so the run has to last beyond it:
        // 24 frames for a shot at 20.
        var (code, _, err) = ChildProcess.Run(Runner, display.Name, "--frames", "24", "--screenshot", "20:" + shot);
        Assert.True(code == 0, err);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int w = image.Width, h = image.Height;

        Assert.True(image.DistinctColours() > 2000, "the frame is nearly flat");
        // The red box stands at +X and the blue one at -X: a camera looking along +Z sees red on the right.
        Assert.True(image.Count(w / 2, 0, w, h, Red) > 2000);
        // Count excludes its right edge, so the halves share no column: 0 to 639 here, 640 to 1279
        // above.
        Assert.Equal(0, image.Count(0, 0, w / 2, h, Red));
        Assert.True(image.Count(0, 0, w / 2, h, Blue) > 2000);
        Assert.Equal(0, image.Count(w / 2, 0, w, h, Blue));
        // The yellow slab is nearer the eye than the weapon; the weapon camera clears depth and draws over it.
        Assert.True(image.Count(w / 2, h / 2, w, h, Yellow) > 500);
        // Yellow in this same quarter shows the slab is in view; green beside it shows the slab
        // does not hide the weapon.
        Assert.True(image.Count(w / 2, h / 2, w, h, Green) > 2000);
        // Sky above the horizon: bluish, brighter blue than red.
        var (sr, _, sb) = image[w / 2, 10];
        Assert.True(sb > sr + 40, $"sky pixel ({sr}, {sb}) is not blue");

        // X and Y are the panel's top left corner, Z and W its width and height.
        var p = RenderTestScene.Panel;
        Assert.True(Magenta(image[(int)p.X + 20, (int)p.Y + 6].R, image[(int)p.X + 20, (int)p.Y + 6].G, image[(int)p.X + 20, (int)p.Y + 6].B));
        Assert.True(image.Count((int)p.X, (int)p.Y, (int)(p.X + p.Z), (int)(p.Y + p.W), Magenta) > 10000);
        // Counted inside the panel only, so that bright pixels elsewhere cannot pass for its text.
        Assert.True(image.Count((int)p.X, (int)p.Y, (int)(p.X + p.Z), (int)(p.Y + p.W), White) > 150, "no text in the panel");
        // Starts 10 rows under the panel and spans the full width, so a panel drawn too tall or
        // too low fails.
        Assert.Equal(0, image.Count(0, (int)(p.Y + p.W) + 10, w, h, Magenta));
    }

    [SmokeFact]
    public void MeshesDrawnBackToBackShowWhatRaylibsOwnDrawShows()
    {
        var (code, _, err) = ChildProcess.Run(Runner, display.Name, "--draw-paths", folder);
        Assert.True(code == 0, err);
        var reference = PngImage.Load(Path.Combine(folder, "mesh.png"));
        var run = PngImage.Load(Path.Combine(folder, "run.png"));
        // Two blank frames would match each other, so the reference must first prove it holds a
        // picture.
        Assert.True(reference.DistinctColours() > 500, "the reference frame is nearly flat");
        Assert.Equal((reference.Width, reference.Height), (run.Width, run.Height));
        var differing = 0;
        // Equal sizes were asserted above, so each position exists in both images. The comparison
        // is exact, with no tolerance.
        for (var y = 0; y < run.Height; y++)
            for (var x = 0; x < run.Width; x++)
                if (run[x, y] != reference[x, y]) differing++;
        Assert.Equal(0, differing);
    }

    [SmokeFact]
    public void GameRunsWindowedForTheAskedFramesAndSavesEveryScreenshot()
    {
        // The folders a and b do not exist beforehand, so the run has to create them. Both shots
        // ask for frame 4, so both must be written, not just one.
        var first = Path.Combine(folder, "a", "b", "boot.png");
        var second = Path.Combine(folder, "same-frame.png");
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", display.Name,
            "--frames", "6", "--store", Path.Combine(folder, "p.db"),
            "--screenshot", "4:" + first, "--screenshot", "4:" + second);
        Assert.True(code == 0, err);
        foreach (var path in new[] { first, second })
        {
            var image = PngImage.Load(path);
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }
}
