using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.EnemyAI;

/// <summary>Answers the "Damage" message as the game's player does, into the hooks' log.</summary>
internal sealed class DamageReceiver : Behaviour
{
    public List<string>? Calls { get; set; }

    public float Total { get; private set; }

    public void Damage(float damage)
    {
        Total += damage;
        Calls?.Add($"Damage message {damage}");
    }
}
