namespace MissionShooter.Packages.EnemyAI;

/// <summary>What a soldier is doing.</summary>
public enum SoldierState
{
    /// <summary>Walking the patrol route, unaware.</summary>
    Patrol,
    /// <summary>Going to look at a noise or at where the player was last seen.</summary>
    Investigate,
    /// <summary>Looking around at the investigated spot.</summary>
    Search,
    /// <summary>Fighting: aiming, shooting, closing in, throwing, dodging.</summary>
    Engage,
    /// <summary>Running to a cover spot.</summary>
    TakeCover,
    /// <summary>Crouched in cover before peeking out again.</summary>
    InCover,
    /// <summary>Running round to the player's side.</summary>
    Flank,
    /// <summary>Killed; the ragdoll lies and nothing more is decided.</summary>
    Dead,
}
