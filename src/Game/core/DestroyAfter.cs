using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>Removes its object <see cref="seconds"/> of game time after it first wakes (spawned effects clean themselves up).</summary>
public sealed class DestroyAfter : Behaviour
{
    public float seconds = 2f;

    protected override void Start() => Destroy(GameObject, seconds);
}
