/*
 * Checks the rendered sky against a gradient computed independently for each pixel. For each
 * camera turn the runner saves a screenshot, Basis derives the camera's axes from the same angles,
 * and WorstDifference sends a ray through every pixel centre and compares colours. Field of view
 * and colours come from SkyTestScene, so the expected picture follows the scene's own values.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.Diagnostics;

namespace MissionShooter.Smoke.Tests;

/// <summary>The sky drawn in a real window against its gradient worked out exactly for every pixel.</summary>
[Collection(WindowCollection.Name)]
public sealed class SkySmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-sky-smoke-" + Guid.NewGuid().ToString("N"));

    public SkySmokeTests(DisplayFixture display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Level, pitched and rolled, looking nearly straight up (horizon off screen) and down past the bend to the ground, and rolled so
    /// far the horizon runs steeply across: each pixel within 2 levels a channel of the gradient
    /// mix(horizon, top, y^0.6) above and mix(horizon, ground, clamp(-6y)) below, y the view ray's height.
    /// </summary>
    [SmokeFact]
    public void SkyFollowsTheGradientOfEachPixelsViewRay()
    {
        var turns = new[]
        {
            new Vector3(0f, 0f, 0f),
            new Vector3(-20f, 30f, 0f),
            new Vector3(25f, -70f, 40f),
            new Vector3(-15f, 10f, 75f),
            new Vector3(-85f, 0f, 20f),
            new Vector3(30f, 45f, -30f),
        };
        foreach (var turn in turns)
        {
            var shot = Path.Combine(folder, $"sky-{turn.X}-{turn.Y}-{turn.Z}.png");
            // Commas separate the three angles, so the numbers are formatted with the invariant
            // culture, whose decimal mark is a point.
            var angles = string.Create(CultureInfo.InvariantCulture, $"{turn.X},{turn.Y},{turn.Z}");
            var (code, _, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", display.Name, "--frames", "4", "--sky", angles, "--screenshot", "2:" + shot);
            Assert.True(code == 0, err);
            var image = PngImage.Load(shot);
            var (worst, at) = WorstDifference(image, Basis(turn));
            Assert.True(worst <= 2, $"camera {turn}: pixel {at} is {worst} levels off the gradient");
        }
    }

    private static (Vector3 Forward, Vector3 Right, Vector3 Up) Basis(Vector3 turn)
    {
        // A throwaway object lets the engine turn the angles into a rotation, so its rotation
        // order is not restated here. Zero angles give forward +Z, right +X and up +Y.
        using var world = new World();
        var probe = new GameObject(world, "probe");
        probe.Transform.EulerAngles = turn;
        var rotation = probe.Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    private static (int Worst, (int, int) At) WorstDifference(PngImage image, (Vector3 Forward, Vector3 Right, Vector3 Up) basis)
    {
        // The field of view is the full vertical angle in degrees, so dividing by 360 halves it
        // and converts to radians together. For example, 60 degrees gives tan 30° = 0.577, and a
        // 1280x720 image then has a half width of 1.026.
        var halfHeight = MathF.Tan(SkyTestScene.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * image.Width / image.Height;
        var worst = 0;
        var at = (0, 0);
        for (var row = 0; row < image.Height; row++)
        {
            for (var col = 0; col < image.Width; col++)
            {
                // The half pixel aims at the centre: column 0 of 1280 gives -0.9992. The vertical
                // axis is flipped because row 0 is the top of the image.
                var x = (col + 0.5f) / image.Width * 2f - 1f;
                var y = 1f - (row + 0.5f) / image.Height * 2f;
                // Normalised so that Y is the ray's true height; unnormalised rays grow longer
                // towards the corners and would skew the gradient.
                var dir = Vector3.Normalize(basis.Forward + x * halfWidth * basis.Right + y * halfHeight * basis.Up);
                // Both branches give the horizon colour at height 0. Above, a height of 0.5 mixes
                // in 66% of the top colour; below, the ground colour is complete from -1/6 down.
                var expected = dir.Y >= 0f
                    ? Mix(SkyTestScene.Horizon, SkyTestScene.Top, MathF.Pow(dir.Y, 0.6f))
                    : Mix(SkyTestScene.Horizon, SkyTestScene.Ground, Math.Clamp(-dir.Y * 6f, 0f, 1f));
                var (r, g, b) = image[col, row];
                // The worst single channel counts, not the sum of the three.
                var off = Math.Max(Math.Abs(r - Level(expected.X)), Math.Max(Math.Abs(g - Level(expected.Y)), Math.Abs(b - Level(expected.Z))));
                // Only a strictly larger difference replaces the record, so the first of equal
                // pixels in row order is reported.
                if (off > worst) (worst, at) = (off, (col, row));
            }
        }
        return (worst, at);
    }

    private static Vector3 Mix(Color a, Color b, float t) => Vector3.Lerp(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B), t);

    /// <summary>
    /// Clamped before scaling, so 1.2 gives 255, and 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static int Level(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
