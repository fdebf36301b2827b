using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>
/// Makes a mission's pooled effects while the scene wakes, hidden out of the way, so that spawning
/// them in the fight only places and shows them. Each entry names a template and how many copies.
/// </summary>
public sealed class PoolWarmer : Behaviour
{
    /// <summary>Where the made copies wait: far below the level, away from every query and contact.</summary>
    public static readonly Vector3 WaitingPlace = new(0f, -1000f, 0f);

    /// <summary>The templates to make ahead and how many copies of each.</summary>
    public readonly List<(Template Template, int Count)> Pools = new();

    /// <summary>Work that makes its own copies ahead (a package's pools), run after the templates.</summary>
    public readonly List<Action> Extra = new();

    /// <summary>Adds a template to make <paramref name="count"/> copies of; a missing one is skipped.</summary>
    public PoolWarmer Add(Template? template, int count)
    {
        if (template is not null && count > 0) Pools.Add((template, count));
        return this;
    }

    /// <summary>Makes every pool's copies now.</summary>
    protected override void Awake()
    {
        foreach (var (template, count) in Pools) World.Prewarm(template, count, WaitingPlace);
        foreach (var extra in Extra) extra();
    }
}
