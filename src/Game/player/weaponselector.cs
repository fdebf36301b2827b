using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The player's weapon inventory.</summary>
public sealed class weaponselector : Behaviour
{
    private static weaponselector? _localInstance;

    /// <summary>Grenades carried; a throw needs at least one.</summary>
    public int grenade;

    /// <summary>Time since the scene loaded at the last grenade throw.</summary>
    public float lastGrenade;

    public static weaponselector? Instance
    {
        get
        {
            _localInstance = World.Current?.FindObjectOfType<weaponselector>();
            return _localInstance;
        }
    }
}
