using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A thrown grenade: detonates into its explosion after the fuse.</summary>
public sealed class grenade : Behaviour
{
    /// <summary>The blast spawned when the fuse runs out.</summary>
    public Template? explosion;
    /// <summary>Game seconds of the fuse.</summary>
    public float waitTime = 1.5f;

    /// <summary>Lights the fuse.</summary>
    protected override void Start() => StartCoroutine(Fuse());

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(waitTime);
        if (explosion is not null) Instantiate(explosion, Transform.Position, Transform.Rotation);
        World.Destroy(GameObject);
    }
}
