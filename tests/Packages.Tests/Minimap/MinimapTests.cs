/*
 * Checks what the radar really draws. The nested Rig builds a world whose renderer is a
 * RadarCapture, adds a player and a radar that follows it, and Frame runs one frame so that the
 * capture holds that frame's shapes. Tests then compare the captured positions with the radar's
 * screen centre.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.Minimap;
using RadarComponent = MissionShooter.Packages.Minimap.Minimap;

namespace MissionShooter.Packages.Tests.Minimap;

public class MinimapTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // The capture keeps shapes from a single layer, one above the radar's default, which
            // is where the markers are drawn.
            Capture = new RadarCapture { Layer = RadarComponent.DefaultLayer + 1 };
            World = new World(new WorldOptions { Renderer = Capture, Display = new HeadlessDisplay(), Seed = 1 });
            Player = new GameObject(World, "Player");
            var host = new GameObject(World, "Radar");
            Radar = host.AddComponent<RadarComponent>();
            Radar.Target = Player.Transform;
            // 50 m over 100 pixels gives 2 pixels per metre, the scale behind the expected
            // positions below.
            Radar.RangeMetres = 50f;
            Radar.RadiusPixels = 100f;
        }

        public World World { get; }
        public RadarCapture Capture { get; }
        public GameObject Player { get; }
        public RadarComponent Radar { get; }

        public MinimapMarker Marker(Vector3 at, MinimapMarkerKind kind)
        {
            var go = new GameObject(World, kind.ToString());
            go.Transform.Position = at;
            return MinimapMarker.Attach(go, kind);
        }

        public void Frame() => World.RunFrame(1f / 60f);

        public void Dispose()
        {
            World.Dispose();
            World.Store.Dispose();
        }
    }

    [Fact]
    public void MarkersAreDrawnWhereTheProjectionPutsThemAndOnlyWhileEnabled()
    {
        using var r = new Rig();
        var ahead = r.Marker(new Vector3(0f, 0f, 25f), MinimapMarkerKind.Soldier);
        r.Marker(new Vector3(400f, 0f, 0f), MinimapMarkerKind.PlantSite);
        r.Frame();
        var centre = r.Radar.ScreenCentre;
        var soldier = Assert.Single(r.Capture.Shapes, s => s.Color == MinimapStyle.SoldierColor);
        // 25 m ahead is 50 pixels up, and up is negative because screen Y grows downwards.
        Assert.Equal(centre + new Vector2(0f, -50f), soldier.Position);

        ahead.Enabled = false;
        r.Frame();
        Assert.DoesNotContain(r.Capture.Shapes, s => s.Color == MinimapStyle.SoldierColor);
    }

    [Fact]
    public void TurningThePlayerTurnsTheMapAndInactiveObjectsAreLeftOff()
    {
        using var r = new Rig();
        var bomb = r.Marker(new Vector3(25f, 0f, 0f), MinimapMarkerKind.Bomb);
        // A yaw of 90 degrees faces the player along +X, so the bomb 25 m that way is now straight
        // ahead.
        r.Player.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        r.Frame();
        var square = Assert.Single(r.Capture.Shapes, s => s.Kind == DrawCommandKind.Rect);
        var size = new Vector2(MinimapMarker.DefaultSize);
        // A rectangle is placed by its corner, so adding the marker size on both axes gives its
        // centre.
        Assert.Equal(0f, (square.Position + size - r.Radar.ScreenCentre).X, 3);
        Assert.Equal(-50f, (square.Position + size - r.Radar.ScreenCentre).Y, 3);

        bomb.GameObject.SetActive(false);
        r.Frame();
        Assert.DoesNotContain(r.Capture.Shapes, s => s.Kind == DrawCommandKind.Rect);
    }

    [Fact]
    public void TheRadarSitsInItsCorner()
    {
        using var r = new Rig();
        r.Radar.Corner = MinimapCorner.BottomLeft;
        var h = r.World.Display.Height;
        // The 100 is the radar's radius: the centre lies margin plus radius in from the left edge
        // and up from the bottom.
        Assert.Equal(new Vector2(r.Radar.MarginPixels + 100f, h - r.Radar.MarginPixels - 100f), r.Radar.ScreenCentre);
    }
}
