using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Player.Effects;

/// <summary>
/// How many copies of each effect a mission keeps, from the guns' tuning: as many as can be on show at
/// once at the fastest rate of fire (rate x lifetime), and for the lasting marks no more than
/// <see cref="MarkCap"/> per surface, the oldest mark giving way to a new one.
/// </summary>
public static class EffectPoolSizes
{
    /// <summary>Most bullet marks of one surface on show at once; the next strike takes the oldest one's place.</summary>
    public const int MarkCap = 48;
    /// <summary>Most dropped diamonds waiting at once. A head shot kills, so a level drops at most one per soldier: this lies above every level's count.</summary>
    public const int DiamondCap = 32;
    /// <summary>Player grenades (and their blasts) made ahead: one thrown while the last one's blast still shows.</summary>
    public const int Grenades = 2;
    /// <summary>Soldier grenades made ahead: a few soldiers throwing close together.</summary>
    public const int SoldierGrenades = 4;
    /// <summary>Guns fired together by the twin pistols.</summary>
    public const int PistolGuns = 2;

    /// <summary>Rays per second of the fastest weapon of <paramref name="tuning"/> (one per projectile per shot, both pistols firing).</summary>
    public static float RaysPerSecond(GameTuning tuning) => MathF.Max(
        PistolGuns * Rate(tuning.Pistols) * tuning.Pistols.projectilecount,
        MathF.Max(Rate(tuning.Smg) * tuning.Smg.projectilecount, Rate(tuning.Hmg) * tuning.Hmg.projectilecount));

    /// <summary>Casings per second of the fastest weapon of <paramref name="tuning"/> (one per shot, both pistols firing).</summary>
    public static float ShotsPerSecond(GameTuning tuning) =>
        MathF.Max(PistolGuns * Rate(tuning.Pistols), MathF.Max(Rate(tuning.Smg), Rate(tuning.Hmg)));

    /// <summary>Copies on show at once when <paramref name="perSecond"/> are spawned and each stays <paramref name="lifetime"/> seconds, one more for the frame of overlap.</summary>
    public static int OnShow(float perSecond, float lifetime) =>
        perSecond > 0f && lifetime > 0f ? (int)MathF.Ceiling(perSecond * lifetime) + 1 : 1;

    /// <summary>Bullet marks kept per surface: what the fastest gun leaves on show, at most <see cref="MarkCap"/>.</summary>
    public static int Marks(GameTuning tuning) => Math.Min(MarkCap, OnShow(RaysPerSecond(tuning), EffectTemplates.MarkLifetime));

    private static float Rate(FirearmTuning gun) => gun.fireTime > 0f ? 1f / gun.fireTime : 0f;
}
