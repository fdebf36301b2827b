using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A shootable object (a barrel) that blows up, a frame after its hit points run out.</summary>
public sealed class explosive : Behaviour
{
    /// <summary>Damage the barrel takes before it goes off.</summary>
    public float hitpoints = 100f;
    /// <summary>The blast spawned when it goes off.</summary>
    public Template? explosion;

    /// <summary>Goes off once the hitpoints are spent: the blast is spawned (from its pool, made at load) and the barrel removed.</summary>
    protected override void Update()
    {
        if (hitpoints > 0f) return;
        if (explosion is not null) World.Spawn(explosion, Transform.Position, Quaternion.Identity);
        World.Destroy(GameObject);
    }

    /// <summary>Takes <paramref name="d"/> off the hitpoints.</summary>
    public void Damage(float d) => hitpoints -= d;

    /// <summary>
    /// The hit-scan fire sends barrels a whole-number "Damage"; a float receiver would never hear it
    /// and a shot barrel would stand untouched, so the integer form is answered too.
    /// </summary>
    public void Damage(int d) => hitpoints -= d;
}
