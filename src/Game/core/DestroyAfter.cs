using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>
/// Removes its object <see cref="seconds"/> of game time after it first wakes (spawned effects clean
/// themselves up); a pooled copy goes back to its pool instead.
/// </summary>
public sealed class DestroyAfter : Behaviour
{
    /// <summary>Game seconds the object lives after it starts.</summary>
    public float seconds = 2f;

    /// <summary>Hands the object back (to its pool, or destroys it) after <see cref="seconds"/>.</summary>
    protected override void Start() => World.Release(GameObject, seconds);
}
