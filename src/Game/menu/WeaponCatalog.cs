namespace MissionShooter.Game.Menu;

/// <summary>
/// The three player weapons by slot, as the shop sells them. The prices are set against the
/// level pay (500 cash for a first level): the SMG after a handful of missions, the HMG later.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>The top of the shop's damage, grip and range bars.</summary>
    public const int StatMax = 100;

    /// <summary>The weapons by slot: pistols 0, submachine gun 1, heavy machine gun 2.</summary>
    public static readonly IReadOnlyList<WeaponInfo> All = new[]
    {
        new WeaponInfo("Twin Pistols", 0, 34, 82, 38, "A pair of sidearms: quick to aim, light on the hands, short on reach."),
        new WeaponInfo("Viper SMG", 2500, 56, 64, 58, "A fast submachine gun that keeps its spray tight at middle range."),
        new WeaponInfo("Hammer HMG", 6000, 88, 34, 86, "A heavy machine gun: slow to swing, but it settles a fight at any range."),
    };
}
