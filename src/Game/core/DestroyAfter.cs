using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>
/// Removes its object <see cref="seconds"/> of game time after it first wakes (spawned effects clean
/// themselves up); a pooled copy goes back to its pool instead, timed again from each spawn.
/// </summary>
public sealed class DestroyAfter : Behaviour
{
    public float seconds = 2f;

    private bool armed;

    protected override void OnEnable() => armed = false;

    // The first frame after each enable is where a fresh copy's start would run.
    protected override void Update()
    {
        if (armed) return;
        armed = true;
        World.Release(GameObject, seconds);
    }
}
