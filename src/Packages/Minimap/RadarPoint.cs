using System.Numerics;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// Where a world position lands on the radar: <see cref="Offset"/> in pixels from the radar's centre,
/// screen axes (x to the right, y downwards); <see cref="Clamped"/> when it lay out of range and was
/// pulled in to the edge along its bearing.
/// </summary>
public readonly record struct RadarPoint(Vector2 Offset, bool Clamped);
