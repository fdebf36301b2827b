using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class ImpactMarkTests
{
    public static TheoryData<Vector3> Normals => new()
    {
        Vector3.UnitY, // floor
        -Vector3.UnitY, // ceiling
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, // walls
        new Vector3(0.3f, 0.9f, -0.2f), // slope
        new Vector3(0.01f, -1f, 0f), // nearly overhead
    };

    /// <summary>The mark mesh has a front only, along its +Z: that side must face out of the struck surface.</summary>
    [Theory]
    [MemberData(nameof(Normals))]
    public void A_mark_faces_out_of_the_surface_it_lies_on(Vector3 normal)
    {
        using var w = new EnemyWorld();
        var marks = EnemyDirector.For(w.World).Marks;
        marks.Look = SoldierLook.Plain(Color.Green);
        var point = new Vector3(1f, 2f, 3f);

        marks.Place(point, normal * 3f);

        var mark = w.World.Find("BulletMark0")!.Transform;
        var n = Vector3.Normalize(normal);
        var front = Vector3.Transform(Vector3.UnitZ, mark.Rotation);
        Assert.True(Vector3.Dot(front, n) > 0.9999f, $"front {front} for normal {n}");
        Assert.True(Vector3.Dot(mark.Position - point, n) > 0f, "the mark sits in front of the surface");
    }
}
