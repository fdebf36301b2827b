using System.Numerics;

namespace MissionShooter.Game.Content.Data;

/// <summary>The shape of a compound prop, which picks its mesh and collider.</summary>
public enum PropKind
{
    /// <summary>An axis box turned by its yaw: walls, containers, crates.</summary>
    Box,

    /// <summary>A wedge rising along +Z of its yaw.</summary>
    Ramp,

    /// <summary>An upright cylinder.</summary>
    Barrel,

    /// <summary>A cylinder lying along +Z of its yaw.</summary>
    Tank,
}

/// <summary>
/// One prop of the compound: a box (wall, container, crate...), a ramp rising along +Z of its
/// yaw, an upright barrel or a lying tank; <see cref="Surface"/> is its collider tag, <see cref="Look"/>
/// the material it is drawn with, <see cref="Solid"/> false for surfaces one walks through (water).
/// </summary>
public sealed record PropData(PropKind Kind, string Name, Vector3 Position, Vector3 Size, float Yaw, string Surface, string Look, bool Solid);
