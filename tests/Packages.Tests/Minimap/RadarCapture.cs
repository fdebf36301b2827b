using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.Minimap;

/// <summary>Keeps the filled circles and rectangles of the last frame's screen drawing on one layer.</summary>
internal sealed class RadarCapture : IRenderer
{
    public int Layer { get; set; }

    public List<(DrawCommandKind Kind, Vector2 Position, Color Color)> Shapes { get; } = new();

    public void Render(World world)
    {
        Shapes.Clear();
        for (var i = 0; i < world.Screen.Count; i++)
        {
            ref readonly var c = ref world.Screen[i];
            if (c.Layer == Layer && c.Kind is DrawCommandKind.Circle or DrawCommandKind.Rect) Shapes.Add((c.Kind, c.Position, c.Color));
        }
    }
}
