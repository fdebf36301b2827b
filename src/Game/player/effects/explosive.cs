using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A shootable object (a barrel) that blows up, a frame after its hit points run out.</summary>
public sealed class explosive : Behaviour
{
    public float hitpoints = 100f;
    public Template? explosion;

    protected override void Update()
    {
        if (hitpoints > 0f) return;
        if (explosion is not null) Instantiate(explosion, Transform.Position, Quaternion.Identity);
        World.Destroy(GameObject);
    }

    public void Damage(float d) => hitpoints -= d;

    /// <summary>
    /// The hit-scan fire sends barrels a whole-number "Damage"; a float receiver would never hear it
    /// and a shot barrel would stand untouched, so the integer form is answered too.
    /// </summary>
    public void Damage(int d) => hitpoints -= d;
}
