using MissionShooter.Engine;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Tests.player;

/// <summary>Records every kind of damage that reaches its object: float and int "Damage" messages and hit-box calls.</summary>
internal sealed class DamageProbe : Behaviour, IEnemyHitBox
{
    public readonly List<float> Messages = new();
    public readonly List<int> IntMessages = new();
    public readonly List<float> ByPlayer = new();

    public void Damage(float damage) => Messages.Add(damage);

    public void Damage(int damage) => IntMessages.Add(damage);

    public void DamageByPlayer(float damage) => ByPlayer.Add(damage);
}
