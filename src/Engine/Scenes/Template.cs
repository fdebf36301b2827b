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

    /// <summary>
    /// Most copies of this template a world keeps, shown and pooled together; 0 (the default) for no limit.
    /// At the limit, <see cref="World.Spawn"/> takes back the copy shown longest and shows it at the new
    /// place instead of making another, so a pool never grows past it.
    /// </summary>
    public int Capacity
    {
        get => capacity;
        set => capacity = Math.Max(0, value);
    }

    private int capacity;

    /// <summary>Released copies waiting for <see cref="World.Spawn"/> to show them again.</summary>
    internal Stack<GameObject> Released { get; } = new();

    /// <summary>Every copy made for the pool while a capacity is set (destroyed ones are dropped as they are met).</summary>
    internal List<GameObject> Copies { get; } = new();

    /// <summary>Spawns so far, the clock of <see cref="GameObject.SpawnStamp"/>.</summary>
    internal long Spawns;

    internal GameObject Build(World world) => build(world);

    /// <summary>The template's name, so logs and test failures say which one it was.</summary>
    public override string ToString() => Name;
}
