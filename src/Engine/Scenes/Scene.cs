namespace MissionShooter.Engine;

/// <summary>A loaded scene: its place in the build list and its name.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>Place of the scene in the build list; -1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's name as the build list gives it.</summary>
    public string Name { get; }

    /// <summary>Index and name, for logs and test failures.</summary>
    public override string ToString() => $"{BuildIndex} \"{Name}\"";
}
