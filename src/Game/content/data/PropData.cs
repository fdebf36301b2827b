using System.Numerics;

namespace MissionShooter.Game.Content.Data;

public enum PropKind { Box, Ramp, Barrel, Tank }

/// <summary>
/// One prop of the compound: a box (wall, container, crate...), a ramp rising along +Z of its
/// yaw, an upright barrel or a lying tank; <see cref="Surface"/> is its collider tag, <see cref="Look"/>
/// the material it is drawn with, <see cref="Solid"/> false for surfaces one walks through (water).
/// </summary>
public sealed record PropData(PropKind Kind, string Name, Vector3 Position, Vector3 Size, float Yaw, string Surface, string Look, bool Solid);
