namespace MissionShooter.Game.Player;

/// <summary>
/// The physics and drawing layers of the player's rig. The numbers stay clear of the enemy
/// package's mover (2) and hit-box (10) layers.
/// </summary>
public static class PlayerLayers
{
    /// <summary>The body's capsule: enemy bullets strike it, the player's own rays pass through it.</summary>
    public const int Body = 9;

    /// <summary>Weapon models, hands, muzzle flashes: drawn only by the weapon camera.</summary>
    public const int Weapon = 8;

    /// <summary>
    /// Resting casings. A shell moves itself to layer 1 &lt;&lt; <see cref="ShellMask"/> on contact, so the
    /// mask value is chosen to land on this layer.
    /// </summary>
    public const int Debris = 16;

    /// <summary>The value a shell's layer rule turns into <see cref="Debris"/>.</summary>
    public const int ShellMask = 4;

    /// <summary>What the hit-scan fire strikes: the default ray layers without the player's own layers and debris.</summary>
    public const int FireMask = Engine.PhysicsSystem.DefaultRaycastLayers & ~(1 << Body) & ~(1 << Weapon) & ~(1 << Debris);

    /// <summary>What blocks standing up or crouching: the world, not the body itself, its weapons or casings.</summary>
    public const int HeadRoomMask = FireMask;
}
