using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>
/// Removes its object a fixed time after its first frame; a pooled copy goes back to its pool instead,
/// and the time runs again from its first frame after each spawn.
/// </summary>
public sealed class waitAndDestroy : Behaviour
{
    public float waitTime = 1.5f;

    private bool armed;

    protected override void OnEnable() => armed = false;

    // The first frame after each enable is where a fresh copy's start would run.
    protected override void Update()
    {
        if (armed) return;
        armed = true;
        World.Release(GameObject, waitTime);
    }
}
