using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// Primitive shapes. Solids are centred on the origin; the plane lies at y = 0. Texture coordinates are
/// in world units divided by <c>metersPerTile</c> so textures keep one texel density on every size of
/// wall or floor; a null <c>metersPerTile</c> stretches the texture once over each face instead.
/// </summary>
public static partial class MeshFactory
{
    /// <summary>One texture repeat per this many metres on surfaces that tile.</summary>
    public const float DefaultMetersPerTile = 2f;

    /// <summary>Segments around a cylinder, cone or sphere unless the caller asks for more.</summary>
    public const int DefaultSegments = 16;

    /// <summary>Many parts in one mesh (one draw call), each placed and tinted by its <see cref="MeshPart"/>.</summary>
    public static Mesh Combine(string name, IEnumerable<MeshPart> parts)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts) builder.Append(part.Mesh, part.Transform, part.Tint);
        return builder.ToMesh(name);
    }

    private static Vector2 UvSize(float width, float height, float? metersPerTile) =>
        metersPerTile is { } m && m > 0f ? new Vector2(width / m, height / m) : Vector2.One;
}
