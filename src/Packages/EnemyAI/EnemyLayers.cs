using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>Physics layers the soldiers use; the game picks numbers that fit its own layer plan.</summary>
public sealed record EnemyLayers
{
    /// <summary>The layer plan of a game that sets none.</summary>
    public static readonly EnemyLayers Default = new();

    /// <summary>Layer of each soldier's movement capsule; 2 keeps it out of the game's bullet rays so they reach the hit boxes.</summary>
    public int Mover { get; init; } = 2;

    /// <summary>Layer of the hit boxes and ragdoll parts.</summary>
    public int HitBox { get; init; } = 10;

    /// <summary>Layers of level geometry: what blocks sight, what the navigation grid is built from, what ragdolls land on.</summary>
    public int LevelMask { get; init; } = 1 << 0;

    /// <summary>Layers an enemy bullet can strike (the player's layer must be among them).</summary>
    public int BulletMask { get; init; } = PhysicsSystem.DefaultRaycastLayers;

    /// <summary>Keeps capsules off their own hit boxes and ragdoll parts off each other.</summary>
    public void Apply(PhysicsSystem physics)
    {
        physics.IgnoreLayerCollision(Mover, HitBox);
        physics.IgnoreLayerCollision(HitBox, HitBox);
    }

    /// <summary>Layers that block a line of sight: bullets' layers without hit boxes and capsules.</summary>
    public int SightMask => BulletMask & ~(1 << HitBox) & ~(1 << Mover);
}
