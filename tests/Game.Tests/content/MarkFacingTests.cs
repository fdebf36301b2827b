/*
 * Checks that flat discs show their front on the side they are seen from. It looks at the disc
 * meshes alone, then at blob shadows placed under props and combined, and last at the rotation
 * that lays a player's mark on a surface. Normals and winding are tested separately, because a
 * mesh can have right normals and still have triangles that face the other way.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.content;

/// <summary>Marks and blob shadows are drawn from their front only: each must be laid with that side out.</summary>
public class MarkFacingTests
{
    /// <summary>
    /// The two discs lie in different planes: the blob shadow faces +Y and the bullet mark +Z, so
    /// code that lays them must turn them from different starting directions.
    /// </summary>
    [Theory]
    [InlineData(MeshNames.BlobShadow, 0f, 1f, 0f)]
    [InlineData(MeshNames.BulletMark, 0f, 0f, 1f)]
    public void A_soft_disc_has_a_single_front_along_its_normal(string name, float x, float y, float z)
    {
        var mesh = ContentLibrary.Shared.Mesh(name);
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(x, y, z), n));
        Assert.Equal(0, MeshChecks.MisWoundTriangles(mesh));
    }

    [Fact]
    public void The_still_props_blob_faces_up_whatever_their_turn_and_size()
    {
        var disc = ContentLibrary.Shared.Mesh(MeshNames.BlobShadow);
        var props = new[] { (0f, new Vector3(1f, 1f, 1f)), (37f, new Vector3(2f, 1f, 0.6f)), (90f, new Vector3(0.8f, 2f, 3f)), (-135f, new Vector3(4f, 0.5f, 1f)) };
        // Each centre is raised by half the prop's height, so the prop stands on y = 0. The
        // second, for example, is 1 high and sits at (5, 0.5, 2), turned by 37.
        var parts = props.Select((p, i) => BlobShadows.PartUnder(
            new PropData(PropKind.Box, "crate" + i, new Vector3(i * 5f, p.Item2.Y * 0.5f, 2f), p.Item2, p.Item1, "wood", "crate", true), disc));

        var combined = MeshFactory.Combine("blobs", parts);

        // A dot product above 0.9999 allows a tilt of about 0.8 degrees, enough for rounding but
        // not for a disc tipped by its prop.
        Assert.All(combined.Normals, n => Assert.True(Vector3.Dot(n, Vector3.UnitY) > 0.9999f, $"normal {n}"));
        Assert.Equal(0, MeshChecks.MisWoundTriangles(combined));
    }

    /// <summary>
    /// Straight down is the hard case: it is opposite to up, so their cross product is zero and
    /// gives no rotation axis. The row with 0.001 lies just beside it, where that axis is tiny. The
    /// last rows are not of unit length.
    /// </summary>
    public static TheoryData<Vector3> Normals => new()
    {
        Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ,
        new Vector3(1f, 1f, 0f), new Vector3(0.001f, -1f, 0f), new Vector3(-0.2f, 0.1f, 0.9f),
    };

    /// <summary>The player's weapons lay marks whose mesh faces up: up must land on the surface normal.</summary>
    [Theory]
    [MemberData(nameof(Normals))]
    public void The_players_mark_turns_its_up_side_onto_the_surface_normal(Vector3 normal)
    {
        // UpAlong gets the normal as it stands, while the check normalizes it: (1, 1, 0) has
        // length 1.41, so the raw dot product would not measure the angle alone.
        var up = Vector3.Transform(Vector3.UnitY, SurfaceMark.UpAlong(normal));
        Assert.True(Vector3.Dot(up, Vector3.Normalize(normal)) > 0.9999f, $"up {up} for normal {normal}");
    }
}
