using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Bullet marks left by the soldiers' shots on whatever they strike, a ring of flat marks shared by
/// the world's soldiers: the oldest mark moves to the newest impact, so placing one never creates
/// objects after the first round. Without a mark mesh in the look nothing is placed.
/// </summary>
public sealed class ImpactMarks
{
    /// <summary>Marks in the ring; the oldest moves when a new one is needed.</summary>
    public const int Size = 32;

    /// <summary>Edge of one mark, m.</summary>
    public const float MarkSize = 0.09f;

    private readonly World world;
    private readonly Transform?[] marks = new Transform?[Size];
    private int next;

    internal ImpactMarks(World world) => this.world = world;

    /// <summary>The mesh and material of new marks; without a mark mesh nothing is placed.</summary>
    public SoldierLook? Look { get; set; }

    /// <summary>Number of marks placed so far.</summary>
    public int Placed { get; private set; }

    /// <summary>Makes every mark now, hidden until placed, so that a soldier's miss never creates objects.</summary>
    public void Prewarm()
    {
        if (Look?.ImpactMark is null) return;
        for (var i = 0; i < Size; i++)
        {
            if (marks[i] is { } made && EngineObject.Exists(made.GameObject)) continue;
            marks[i] = Create(i);
            marks[i]!.GameObject.SetActive(false);
        }
    }

    /// <summary>Puts a mark flat on the surface at <paramref name="point"/> facing along <paramref name="normal"/>.</summary>
    public void Place(Vector3 point, Vector3 normal)
    {
        if (Look?.ImpactMark is null || normal.LengthSquared() < 1e-6f) return;
        var i = next;
        next = (next + 1) % Size;
        var mark = marks[i];
        if (mark is null || !EngineObject.Exists(mark.GameObject)) marks[i] = mark = Create(i);
        if (!mark.GameObject.ActiveSelf) mark.GameObject.SetActive(true);
        var n = Vector3.Normalize(normal);
        var up = MathF.Abs(n.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, world.Random.Range(0f, MathF.Tau));
        mark.SetPositionAndRotation(point + n * 0.006f, MathUtil.LookRotation(n, up) * roll);
        var s = MarkSize * world.Random.Range(0.8f, 1.25f);
        mark.LocalScale = new Vector3(s, s, 1f);
        Placed++;
    }

    private Transform Create(int index)
    {
        using var scope = world.Build();
        var go = new GameObject(world, "BulletMark" + index);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Look!.ImpactMark;
        r.SharedMaterial = Look.ImpactMaterial;
        r.CastShadows = false;
        return go.Transform;
    }
}
