namespace MissionShooter.Engine;

/// <summary>
/// An entry of the build list: a name and the builder that creates the scene's objects and wires
/// their fields. The builder runs inside a build, so components wake only after it returns.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>A build-list entry named <paramref name="name"/> that <paramref name="build"/> fills.</summary>
    public SceneDefinition(string name, Action<World> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The name the scene is loaded and logged by.</summary>
    public string Name { get; }

    /// <summary>Creates and wires the scene's objects in the world given.</summary>
    public Action<World> Build { get; }
}
