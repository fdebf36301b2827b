using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>
/// Keeps the shapes the radar drew on its marker layer in the last frame: circles, rings and squares
/// by their centre, lines by their start (a diamond icon starts at its top corner).
/// </summary>
internal sealed class ScreenCapture : IRenderer
{
    public int Layer { get; set; } = Minimap.DefaultLayer + 1;

    public List<(Vector2 Centre, Color Color)> Shapes { get; } = new();

    public void Render(World world)
    {
        Shapes.Clear();
        for (var i = 0; i < world.Screen.Count; i++)
        {
            ref readonly var c = ref world.Screen[i];
            if (c.Layer != Layer) continue;
            if (c.Kind == DrawCommandKind.Circle || c.Kind == DrawCommandKind.Ring) Shapes.Add((c.Position, c.Color));
            else if (c.Kind == DrawCommandKind.Rect) Shapes.Add((c.Position + c.Size * 0.5f, c.Color));
            else if (c.Kind == DrawCommandKind.Line) Shapes.Add((c.Position, c.Color));
        }
    }
}
