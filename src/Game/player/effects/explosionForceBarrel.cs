namespace MissionShooter.Game.Player.Effects;

/// <summary>A barrel's explosion: the grenade's blast with its own sound as set, its own logs and heavier enemy damage.</summary>
public sealed class explosionForceBarrel : explosionForce
{
    /// <summary>A barrel's blast with the barrel's damage figures.</summary>
    public explosionForceBarrel()
    {
        damageToEnemy = 100f;
        explosiveScriptAttachedComponent = 50f;
    }

    /// <summary>Logged for each hit box damaged.</summary>
    protected override string HitBoxLog => "Damage Barrel(Explosion)";
    /// <summary>Logged after a hit box's push.</summary>
    protected override string? HitBoxSecondLog => "Flying";
    /// <summary>Logged when the player is damaged.</summary>
    protected override string? PlayerLog => "Damage Player Grenade";

    /// <summary>Plays its one sound.</summary>
    protected override void PlaySound() => myaudio?.Play();
}
