using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// The soldiers' shared state in one world: targets, soldiers, the navigation grid with its path
/// search and per-frame search budget, the bullet pool. Lives as a world service.
/// </summary>
public sealed class EnemyDirector
{
    private readonly World world;
    private readonly List<EnemyTarget> targets = new(2);
    private readonly List<SoldierBrain> soldiers = new(32);
    private readonly List<EnemyGrenade> grenades = new(8);
    private NavGrid? grid;
    private NavPathfinder? pathfinder;
    private int budgetFrame = -1;
    private int searchesThisFrame;
    private BulletPool? bullets;
    private ImpactMarks? marks;
    private Template? grenadeTemplate;

    private EnemyDirector(World world) => this.world = world;

    /// <summary>The world's director, made and registered on first use.</summary>
    public static EnemyDirector For(World world)
    {
        var d = world.GetService<EnemyDirector>();
        if (d is null)
        {
            d = new EnemyDirector(world);
            world.SetService(d);
        }

        return d;
    }

    /// <summary>The game's hooks, or ones that do nothing when the game registered none.</summary>
    public ISoldierGameHooks Hooks => world.GetService<ISoldierGameHooks>() ?? NullSoldierGameHooks.Instance;

    /// <summary>The physics layers the soldiers use; set by the game before soldiers spawn.</summary>
    public EnemyLayers Layers { get; set; } = EnemyLayers.Default;

    /// <summary>Path searches allowed per frame over all soldiers; later requests wait a frame.</summary>
    public int PathSearchesPerFrame { get; set; } = 3;

    /// <summary>Objects the soldiers hunt (the player).</summary>
    public IReadOnlyList<EnemyTarget> Targets => targets;

    /// <summary>Soldiers alive and enabled in the world.</summary>
    public IReadOnlyList<SoldierBrain> Soldiers => soldiers;

    /// <summary>Enemy grenades thrown and not yet blown up, as anyone on the ground can see them.</summary>
    public IReadOnlyList<EnemyGrenade> LiveGrenades => grenades;

    /// <summary>Without a grid, soldiers walk straight at their goals.</summary>
    public NavGrid? Grid
    {
        get => grid;
        set
        {
            grid = value;
            pathfinder = value is null ? null : new NavPathfinder(value);
        }
    }

    private bool layersApplied;

    /// <summary>Applies <see cref="Layers"/> to the physics once per world.</summary>
    public void EnsureLayers()
    {
        if (layersApplied) return;
        layersApplied = true;
        Layers.Apply(world.Physics);
    }

    /// <summary>Game time of the last soldier's call-out; one voice at a time carries over the fight.</summary>
    public float LastCallOutAt { get; set; } = -1000f;

    /// <summary>The ring of tracers the soldiers' shots use.</summary>
    public BulletPool Bullets => bullets ??= new BulletPool(world);

    /// <summary>Where the soldiers' bullets leave their marks.</summary>
    public ImpactMarks Marks => marks ??= new ImpactMarks(world);

    // A blast beside a wall of sandbags and crates reaches a few dozen colliders; the struck objects are at most as many.
    internal List<Collider> BlastColliders { get; } = new(64);

    internal List<GameObject> BlastObjects { get; } = new(64);

    internal void AddTarget(EnemyTarget t)
    {
        if (!targets.Contains(t)) targets.Add(t);
    }

    internal void RemoveTarget(EnemyTarget t) => targets.Remove(t);

    internal void AddSoldier(SoldierBrain s)
    {
        if (!soldiers.Contains(s)) soldiers.Add(s);
    }

    internal void RemoveSoldier(SoldierBrain s) => soldiers.Remove(s);

    /// <summary>The pool the soldiers' grenades come from.</summary>
    internal Template GrenadeTemplate => grenadeTemplate ??= new Template("EnemyGrenade", EnemyGrenade.Build);

    /// <summary>Makes <paramref name="count"/> soldier grenades now, hidden in their pool at <paramref name="at"/>, so a throw in the fight builds none. Not while a build is open.</summary>
    public void PrewarmGrenades(int count, Vector3 at) => world.Prewarm(GrenadeTemplate, count, at);

    internal void AddGrenade(EnemyGrenade g)
    {
        if (!grenades.Contains(g)) grenades.Add(g);
    }

    internal void RemoveGrenade(EnemyGrenade g) => grenades.Remove(g);

    /// <summary>Tells every soldier of a noise at <paramref name="position"/> heard up to <paramref name="radius"/> metres away.</summary>
    public void ReportNoise(Vector3 position, float radius)
    {
        for (var i = 0; i < soldiers.Count; i++) soldiers[i].HearNoise(position, radius);
    }

    /// <summary>Finds a path within this frame's search budget, or a straight line without a grid.</summary>
    public NavResult FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        if (pathfinder is null)
        {
            path.Clear();
            path.Add(to);
            return NavResult.Found;
        }

        var frame = world.Time.FrameCount;
        if (frame != budgetFrame)
        {
            budgetFrame = frame;
            searchesThisFrame = 0;
        }

        if (searchesThisFrame >= PathSearchesPerFrame) return NavResult.Deferred;
        searchesThisFrame++;
        return pathfinder.FindPath(from, to, path);
    }
}
