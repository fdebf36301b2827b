using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A thrown grenade: detonates into its explosion after the fuse; a pooled copy goes back to its pool.</summary>
public sealed class grenade : Behaviour
{
    /// <summary>The blast spawned when the fuse runs out.</summary>
    public Template? explosion;
    /// <summary>Game seconds of the fuse.</summary>
    public float waitTime = 1.5f;

    private GameTimer fuse;

    /// <summary>Lights the fuse; a reused copy lights it again.</summary>
    protected override void Start() => fuse.Start(Time, waitTime);

    /// <summary>Blows up in the frame the fuse runs out.</summary>
    protected override void Update()
    {
        if (!fuse.Ended(Time)) return;
        fuse.Stop();
        if (explosion is not null) World.Spawn(explosion, Transform.Position, Transform.Rotation);
        World.Release(GameObject);
    }

    /// <summary>A copy put away before its fuse ran out forgets it.</summary>
    protected override void OnDisable() => fuse.Stop();
}
