namespace MissionShooter.Smoke.Tests;

/// <summary>
/// Flat-faced meshes lit from their vertices against the same meshes shaded per fragment: a fault in
/// the per-vertex light (sun side, normal of a turned, mirrored or grouped copy, a point light or the
/// fog left out) shows as whole faces that differ.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FlatFacesSmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-flat-smoke-" + Guid.NewGuid().ToString("N"));

    public FlatFacesSmokeTests(DisplayFixture display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Every pixel within one level a channel (the two programs round the same light a little apart) and
    /// hardly any off at all; the picture itself is shaded (many colours), not blank.
    /// </summary>
    [SmokeFact]
    public void FlatFacesLookAsWhenShadedPerFragment()
    {
        var flat = Shoot("flat");
        var smooth = Shoot("flat-twins");
        Assert.Equal((smooth.Width, smooth.Height), (flat.Width, flat.Height));
        var worst = 0;
        var off = 0;
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < flat.Height; y++)
        {
            for (var x = 0; x < flat.Width; x++)
            {
                var (r, g, b) = flat[x, y];
                var (r2, g2, b2) = smooth[x, y];
                var d = Math.Max(Math.Abs(r - r2), Math.Max(Math.Abs(g - g2), Math.Abs(b - b2)));
                worst = Math.Max(worst, d);
                if (d > 0) off++;
                colours.Add((r, g, b));
            }
        }
        Assert.True(worst <= 1, $"a pixel is {worst} levels off");
        Assert.True(off <= flat.Width * flat.Height / 1000, $"{off} pixels differ");
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the scene was not drawn shaded");
    }

    private PngImage Shoot(string scene)
    {
        Directory.CreateDirectory(folder);
        var shot = Path.Combine(folder, scene + ".png");
        var (code, _, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", display.Name, "--frames", "4", "--scene", scene, "--screenshot", "2:" + shot);
        Assert.True(code == 0, err);
        return PngImage.Load(shot);
    }
}
