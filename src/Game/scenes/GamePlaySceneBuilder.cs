using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The gameplay scene for every mode and level.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        new GameObject(world, "GamePlay");
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
        // The log shows every event; a second copy (the scene loaded again) removes itself.
        new GameObject(world, "Analyticsmanager").AddComponent<Analyticsmanager>().showDebugs = true;
    }
}
