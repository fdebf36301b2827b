using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The first-person body of the player in a mission.</summary>
public sealed class playercontroller : Behaviour
{
    public static playercontroller? instance;

    /// <summary>Set when the player dies; also set by the defeat sequence.</summary>
    public bool playerDead;

    protected override void Awake()
    {
        instance = this;
        playerDead = false;
    }
}
