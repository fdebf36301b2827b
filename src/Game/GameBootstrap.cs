using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game;

/// <summary>Installs the game into a world: its scenes and the packages its components look up.</summary>
public static class GameBootstrap
{
    public static void Install(World world)
    {
        world.SetService(new TouchInput(world));
        GameScenes.Register(world);
    }
}
