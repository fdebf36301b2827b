namespace MissionShooter.Game.Player.Effects;

/// <summary>A barrel's explosion: the grenade's blast with its own sound as set, its own logs and heavier enemy damage.</summary>
public sealed class explosionForceBarrel : explosionForce
{
    public explosionForceBarrel()
    {
        damageToEnemy = 100f;
        explosiveScriptAttachedComponent = 50f;
    }

    protected override string HitBoxLog => "Damage Barrel(Explosion)";
    protected override string? HitBoxSecondLog => "Flying";
    protected override string? PlayerLog => "Damage Player Grenade";

    protected override void PlaySound() => myaudio?.Play();
}
