using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Hands a freshly made objective object (and every objective below it) its state and mission.</summary>
public static class MissionObjectives
{
    /// <summary>Joins every <see cref="IMissionObjective"/> on <paramref name="root"/> and its children, inactive ones included; returns the root.</summary>
    public static GameObject Join(GameObject root, ObjectiveState state, IObjectiveMission mission)
    {
        var found = new List<IMissionObjective>();
        root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var objective in found) objective.Join(state, mission);
        return root;
    }
}
