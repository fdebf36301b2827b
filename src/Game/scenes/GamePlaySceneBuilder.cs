using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The gameplay scene for every mode and level.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        new GameObject(world, "GamePlay");
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
    }
}
