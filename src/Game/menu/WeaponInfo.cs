namespace MissionShooter.Game.Menu;

/// <summary>What the shop shows of one weapon. Statistics are 0 to 100, the scale of the shop's bars.</summary>
public sealed record WeaponInfo(string Name, int Price, int Damage, int Grip, int Range, string Description);
