/*
 * Checks how detail is dropped from parts seen from farther away. The first tests ask PartDetail
 * directly for segment counts and bevels, and the last compares each soldier mesh at the farther
 * levels with the full one. The common measure is error on screen: a simplification is allowed
 * while it moves the outline by no more than a budget of pixels.
 */
using System.Numerics;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Meshes;

namespace MissionShooter.Game.Tests.content;

public class PartDetailTests
{
    /// <summary>
    /// The middle of a flat lies radius * (1 - cos(pi / segments)) inside the circle, and this
    /// turns that gap into pixels. For radius 0.1 the gap is 0.0076 m with 8 segments and 0.0134 m
    /// with 6.
    /// </summary>
    private static float ChordPixels(float radius, int segments, PartDetail detail) =>
        radius * (1f - MathF.Cos(MathF.PI / segments)) * detail.PixelsPerMetre;

    [Theory]
    [InlineData(0f, 0.1f, 12, 12)] // the full model keeps its count
    [InlineData(10f, 0.1f, 12, 8)]
    [InlineData(24f, 0.1f, 12, 6)]
    [InlineData(10f, 0.085f, 8, 8)] // a thigh needs all it has at 10 m
    [InlineData(24f, 0.058f, 8, 4)]
    [InlineData(10f, 0.012f, 10, 4)] // a thin barrel drops to the least
    [InlineData(40f, 0.014f, 3, 3)] // a part already below the least keeps its count
    [InlineData(2f, 1f, 16, 16)] // never more than the full model
    public void A_round_part_keeps_the_fewest_even_segments_whose_flats_stay_within_the_budget(float from, float radius, int full, int expected)
    {
        var detail = new PartDetail(from > 0f ? 1 : 0, from);

        var n = detail.Segments(radius, full);

        Assert.Equal(expected, n);
        // Only a count strictly between the two limits was chosen by the budget. At the full count
        // or the least one, the limit decides, and the checks below need not hold.
        if (n < full && n > PartDetail.MinSegments)
        {
            Assert.True(ChordPixels(radius, n, detail) <= PartDetail.ChordPixels);
            // Counts go down in twos, so n - 2 is the next coarser choice, and it must break the
            // budget for n to be the fewest.
            Assert.True(ChordPixels(radius, n - 2, detail) > PartDetail.ChordPixels);
        }
    }

    /// <summary>
    /// A bevel is kept whole or dropped to 0, never narrowed. The width needed grows with distance:
    /// 0.05 survives at 10 but not at 24, where 0.08 still does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.008f, 0.008f)]
    [InlineData(10f, 0.05f, 0.05f)]
    [InlineData(10f, 0.015f, 0f)]
    [InlineData(24f, 0.08f, 0.08f)]
    [InlineData(24f, 0.05f, 0f)]
    [InlineData(24f, 0f, 0f)]
    public void A_bevel_too_narrow_to_see_from_the_distance_becomes_a_sharp_edge(float from, float bevel, float expected) =>
        Assert.Equal(expected, new PartDetail(from > 0f ? 1 : 0, from).Bevel(bevel));

    public static TheoryData<string> Parts => new()
    {
        MeshNames.SoldierHips, MeshNames.SoldierTorso, MeshNames.SoldierHead, MeshNames.SoldierUpperArm,
        MeshNames.SoldierLowerArm, MeshNames.SoldierUpperLeg, MeshNames.SoldierLowerLeg, MeshNames.SoldierRifle,
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_farther_level_of_a_soldier_part_has_no_more_triangles_within_the_budget_of_its_outline(string part)
    {
        var levels = SoldierMeshes.Levels;
        // Level 0 is the full model, fetched under the part's plain name, so the loop starts at 1.
        Assert.Equal(0, levels[0].Level);
        var full = ContentLibrary.Shared.Mesh(part);
        var previous = full;
        for (var k = 1; k < levels.Count; k++)
        {
            Assert.True(levels[k].From > levels[k - 1].From);
            var mesh = ContentLibrary.Shared.Mesh(levels[k].Name(part));
            // Flats may sit inside the true outline by the pixel budget (parts are scaled up to 1.1).
            var slack = 1.1f * PartDetail.ChordPixels / levels[k].PixelsPerMetre + 1e-3f;
            // Compared with the level before, and an equal count passes because a part may have
            // nothing left to drop.
            Assert.True(mesh.TriangleCount <= previous.TriangleCount,
                $"{mesh.Name}: {mesh.TriangleCount} triangles against {previous.TriangleCount}");
            // The bounds are compared with the full mesh, not the previous level, so small errors
            // cannot add up from level to level.
            Assert.True(Within(mesh.Bounds.Min, full.Bounds.Min, slack), $"{mesh.Name} min {mesh.Bounds.Min} vs {full.Bounds.Min}");
            Assert.True(Within(mesh.Bounds.Max, full.Bounds.Max, slack), $"{mesh.Name} max {mesh.Bounds.Max} vs {full.Bounds.Max}");
            previous = mesh;
        }
        // After the loop this is the farthest mesh, which must have at most half the triangles.
        // That keeps levels that save nothing from passing the looser check above.
        Assert.True(previous.TriangleCount * 2 <= full.TriangleCount, $"{part}: the farthest level keeps {previous.TriangleCount} of {full.TriangleCount}");
    }

    /// <summary>
    /// The slack applies to each axis by itself, not to the distance between the points.
    /// </summary>
    private static bool Within(Vector3 a, Vector3 b, float slack)
    {
        var d = Vector3.Abs(a - b);
        return d.X <= slack && d.Y <= slack && d.Z <= slack;
    }
}
