using MissionShooter.Engine;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Builders that tools outside the game (screenshot stagers, probes) hang onto the mission scene. They run
/// inside its build, after the mission's own objects and before the ad gate and analytics, so their
/// components wake with the scene's.
/// </summary>
public sealed class MissionExtras
{
    private readonly List<Action<World>> builders = new();

    /// <summary>The extras of <paramref name="world"/>, made and installed as a service on first use.</summary>
    public static MissionExtras Of(World world)
    {
        var extras = world.GetService<MissionExtras>();
        if (extras is null)
        {
            extras = new MissionExtras();
            world.SetService(extras);
        }
        return extras;
    }

    /// <summary>Adds a builder run at every build of the mission scene.</summary>
    public void Add(Action<World> build) => builders.Add(build);

    /// <summary>Runs every builder, in the order they were added.</summary>
    internal void Build(World world)
    {
        foreach (var build in builders) build(world);
    }
}
