namespace MissionShooter.Engine;

/// <summary>
/// A builder that makes a fresh object tree each time it is spawned; the engine's form of a
/// prefab. The builder creates and wires the objects; spawning places the root and wakes it.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> build;

    /// <summary>A template named <paramref name="name"/> whose copies <paramref name="build"/> makes and wires.</summary>
    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The name logs and pools know the template by.</summary>
    public string Name { get; }

    /// <summary>Released copies waiting for <see cref="World.Spawn"/> to show them again.</summary>
    internal Stack<GameObject> Released { get; } = new();

    internal GameObject Build(World world) => build(world);

    /// <summary>The template's name, so logs and test failures say which one it was.</summary>
    public override string ToString() => Name;
}
