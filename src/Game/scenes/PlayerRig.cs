using MissionShooter.Engine;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Scenes;

/// <summary>What the player rig builder made, for the gameplay scene to wire into the mission controller.</summary>
public sealed class PlayerRig
{
    /// <summary>The whole rig (hidden during the hostage intro).</summary>
    public required GameObject Root { get; init; }
    /// <summary>The player's body and movement.</summary>
    public required playercontroller Controller { get; init; }
    /// <summary>The weapon selector: weapons, grenades, aim.</summary>
    public required weaponselector Inventory { get; init; }
    /// <summary>The eye's camera that draws the world.</summary>
    public required Camera MainCamera { get; init; }
    /// <summary>The camera that draws the weapon in hand over the world.</summary>
    public required Camera WeaponCamera { get; init; }
    /// <summary>The weapon models hidden for the planting phase.</summary>
    public required GameObject[] WeaponModels { get; init; }
    /// <summary>The hands holding the bomb in the planting phase.</summary>
    public required GameObject BombPlantHands { get; init; }
    /// <summary>The bomb in <see cref="BombPlantHands"/>, hidden once it is planted.</summary>
    public GameObject? HeldBomb { get; init; }
    /// <summary>The shared fire point of the weapons.</summary>
    public raycastfire? FirePoint { get; init; }
    /// <summary>The spray shown where a bullet strikes an enemy: the mission controller's blood template.</summary>
    public Template? Blood { get; init; }
    /// <summary>The explosion of a shot barrel, for the barrels' explosive components.</summary>
    public Template? BarrelExplosion { get; init; }
    /// <summary>The spent casing every gun of the rig ejects.</summary>
    public Template? Shell { get; init; }
    /// <summary>The grenade the arm throws.</summary>
    public Template? Grenade { get; init; }
    /// <summary>The blast of that grenade.</summary>
    public Template? GrenadeExplosion { get; init; }
}
