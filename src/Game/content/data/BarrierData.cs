namespace MissionShooter.Game.Content.Data;

/// <summary>The play area of one level: fences and exit triggers stand on its edges (x0, z0, x1, z1).</summary>
public sealed record BarrierData(float MinX, float MinZ, float MaxX, float MaxZ);
