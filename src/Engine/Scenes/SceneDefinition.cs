namespace MissionShooter.Engine;

/// <summary>
/// An entry of the build list: a name and the builder that creates the scene's objects and wires
/// their fields. The builder runs inside a build, so components wake only after it returns.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<World> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<World> Build { get; }
}
