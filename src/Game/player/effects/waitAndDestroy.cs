using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Removes its object a fixed time after its first frame; a pooled copy goes back to its pool instead.</summary>
public sealed class waitAndDestroy : Behaviour
{
    public float waitTime = 1.5f;

    protected override void Start() => World.Release(GameObject, waitTime);
}
