namespace MissionShooter.Engine;

/// <summary>A loaded scene: its place in the build list and its name.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public override string ToString() => $"{BuildIndex} \"{Name}\"";
}
