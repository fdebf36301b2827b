using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Removes its object a fixed time after its first frame; a pooled copy goes back to its pool instead.</summary>
public sealed class waitAndDestroy : Behaviour
{
    /// <summary>Game seconds the object lives.</summary>
    public float waitTime = 1.5f;

    /// <summary>Hands the object back (to its pool, or destroys it) after <see cref="waitTime"/>.</summary>
    protected override void Start() => World.Release(GameObject, waitTime);
}
