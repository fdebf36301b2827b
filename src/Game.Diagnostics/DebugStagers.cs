using MissionShooter.Engine;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Diagnostics;

/// <summary>Hangs the testing aids onto the mission scene; each is built only when the store holds its key.</summary>
public static class DebugStagers
{
    /// <summary>Installs the aids into a world the game is installed in.</summary>
    public static void Install(World world) => MissionExtras.Of(world).Add(Build);

    private static void Build(World world)
    {
        if (world.Store.HasKey(DebugPanelOpener.Key)) new GameObject(world, "DebugPanelOpener").AddComponent<DebugPanelOpener>();
        if (world.Store.HasKey(DebugAdProbe.Key)) new GameObject(world, "DebugAdProbe").AddComponent<DebugAdProbe>();
        if (world.Store.HasKey(DebugObjectiveStager.Key)) new GameObject(world, "DebugObjectiveStager").AddComponent<DebugObjectiveStager>();
    }
}
