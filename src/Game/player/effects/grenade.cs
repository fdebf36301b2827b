using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A thrown grenade: detonates into its explosion after the fuse.</summary>
public sealed class grenade : Behaviour
{
    public Template? explosion;
    public float waitTime = 1.5f;

    protected override void Start() => StartCoroutine(Fuse());

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(waitTime);
        if (explosion is not null) Instantiate(explosion, Transform.Position, Transform.Rotation);
        World.Destroy(GameObject);
    }
}
