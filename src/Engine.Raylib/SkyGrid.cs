using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The static grid the sky is drawn on: corners (x, y) in [-1, 1], uploaded once; the sky's vertex
/// program lays it along the camera's horizon (<see cref="ShaderSources.SkyVertex"/>). Rows run along
/// the horizon, columns across it; the middle row is the horizon itself.
/// </summary>
internal static class SkyGrid
{
    /// <summary>Rows on each side of the horizon: enough that the gradient just above it stays within a level of the exact one.</summary>
    public const int RowsPerSide = 24;

    /// <summary>Columns along the horizon, where the gradient only bends with the view ray's length.</summary>
    public const int Columns = 16;

    /// <summary>The grid as a mesh: (<see cref="Columns"/> + 1) x (2 <see cref="RowsPerSide"/> + 1) corners, two triangles a cell.</summary>
    public static Mesh Build()
    {
        const int rows = 2 * RowsPerSide;
        const int across = Columns + 1;
        var positions = new Vector3[across * (rows + 1)];
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= Columns; c++)
                positions[r * across + c] = new Vector3(c * 2f / Columns - 1f, r / (float)RowsPerSide - 1f, 0f);
        }
        var indices = new int[Columns * rows * 6];
        var k = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var a = r * across + c;
                var b = a + across;
                indices[k++] = a; indices[k++] = b; indices[k++] = a + 1;
                indices[k++] = a + 1; indices[k++] = b; indices[k++] = b + 1;
            }
        }
        return new Mesh("sky-grid", positions, new Vector3[positions.Length], new Vector2[positions.Length], indices);
    }
}
