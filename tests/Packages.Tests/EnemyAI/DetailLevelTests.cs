/*
 * Checks how soldiers change to coarser meshes with distance, first the pure rules and then whole
 * soldiers in a world. DetailLevelRule picks a level from the current one and the distance, and
 * ViewDistance first corrects that distance for the camera's field of view. The world tests move a
 * main camera, run a frame and look at the meshes worn. The last one runs two worlds side by side
 * to show that detail does not affect the simulation.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class DetailLevelTests
{
    /// <summary>
    /// Level 0 lies below 10, level 1 between 10 and 24, level 2 beyond 24. LookWithLevels uses the
    /// same two distances.
    /// </summary>
    private static readonly float[] Edges = { 10f, 24f };

    /// <summary>
    /// The rows pin the margin between 0.4 and 0.6 at the edge of 10 and between 1.1 and 1.3 at 24,
    /// so it grows with the distance. Between the two thresholds of an edge the current level
    /// decides, which is what stops flicker.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0)]
    [InlineData(0, 10.4f, 0)] // past the edge, not by its margin
    [InlineData(0, 10.6f, 1)]
    [InlineData(1, 9.6f, 1)] // back inside, not by its margin
    [InlineData(1, 9.4f, 0)]
    [InlineData(1, 25.1f, 1)]
    [InlineData(1, 25.3f, 2)]
    [InlineData(2, 22.9f, 2)]
    [InlineData(2, 22.7f, 1)]
    [InlineData(0, 40f, 2)] // a far jump crosses both edges at once
    [InlineData(2, 1f, 0)]
    [InlineData(7, 30f, 2)] // a level out of range is clamped first
    public void The_level_follows_the_distance_past_each_edge_by_its_margin(int current, float distance, int expected) =>
        Assert.Equal(expected, DetailLevelRule.Next(current, distance, Edges));

    [Fact]
    public void Without_edges_there_is_only_the_nearest_level() =>
        Assert.Equal(0, DetailLevelRule.Next(0, 1000f, ReadOnlySpan<float>.Empty));

    /// <summary>
    /// 60 degrees is the reference that leaves the distance unchanged. At 90 degrees, 10 becomes 10
    /// x 1 / 0.577 = 17.32, so a wide view reaches the coarser levels sooner.
    /// </summary>
    [Theory]
    [InlineData(60f, 10f, 10f)]
    [InlineData(90f, 10f, 17.32f)] // tan 45 / tan 30
    [InlineData(30f, 10f, 4.64f)] // tan 15 / tan 30
    public void A_wider_view_makes_a_soldier_look_farther(float fieldOfView, float distance, float expected) =>
        Assert.Equal(expected, SoldierDetailSwitch.ViewDistance(distance, fieldOfView), 2);

    [Fact]
    public void A_soldier_wears_the_part_meshes_of_its_distance_and_does_not_flicker_at_an_edge()
    {
        using var w = new EnemyWorld();
        var (look, mid, far) = LookWithLevels();
        var s = Build(w, look);
        // At 60 degrees the view distance equals the real one, so the numbers below compare
        // directly with the edges.
        var camera = Camera(w, 60f);
        var torso = s.Part(SoldierBone.Spine).GetComponent<MeshRenderer>()!;
        var head = s.Part(SoldierBone.Head).GetComponent<MeshRenderer>()!;
        var hips = s.Rig[SoldierBone.Hips]!;

        void At(float distance)
        {
            // The distance is taken from the hips, whose position is read anew on each call
            // because the animation may have moved them.
            camera.Position = hips.Position + new Vector3(0f, 0f, -distance);
            w.Step();
        }

        At(5f);
        Assert.Same(look.Torso, torso.Mesh);
        At(15f);
        Assert.Same(mid.Torso, torso.Mesh);
        Assert.Same(look.Head, head.Mesh); // the middle level has no head of its own
        At(30f);
        Assert.Same(far.Torso, torso.Mesh);
        Assert.Same(far.Head, head.Mesh);

        // Hovering a little either side of the 10 m edge keeps what it wore when it got there.
        At(12f);
        foreach (var d in new[] { 10.3f, 9.7f, 10.3f, 9.7f }) { At(d); Assert.Same(mid.Torso, torso.Mesh); }
        At(8f);
        foreach (var d in new[] { 9.7f, 10.3f, 9.7f, 10.3f }) { At(d); Assert.Same(look.Torso, torso.Mesh); }

        // The main camera changes hands, as when the fallen player's view takes its tag.
        camera.GameObject.SetActive(false);
        // The old camera was last 10.3 m away, so a switch that held on to it would still show the
        // nearest mesh.
        Camera(w, 60f).Position = hips.Position + new Vector3(0f, 0f, -40f);
        w.Step();
        Assert.Same(far.Torso, torso.Mesh);
    }

    [Fact]
    public void Coarser_parts_leave_the_animation_hit_shapes_and_shadow_exactly_as_they_were()
    {
        // Both worlds use the same default seed and get the same player, camera path and frames,
        // so the look is the only difference.
        using var plain = new EnemyWorld();
        using var dressed = new EnemyWorld();
        var a = Build(plain, SoldierLook.Plain(Color.Green));
        var b = Build(dressed, LookWithLevels().Look);
        var cameraA = Camera(plain, 60f);
        var cameraB = Camera(dressed, 60f);
        plain.Player(new Vector3(3f, 0f, 14f));
        dressed.Player(new Vector3(3f, 0f, 14f));

        var detail = b.Root.GetComponent<SoldierDetailSwitch>()!;
        var worn = new HashSet<int>();
        for (var frame = 0; frame < 240; frame++)
        {
            // The camera swings near and far so the dressed soldier changes level many times.
            var at = new Vector3(0f, 1.6f, -2f - 30f * MathF.Abs(MathF.Sin(frame * 0.05f)));
            cameraA.Position = at;
            cameraB.Position = at;
            plain.Step();
            dressed.Step();
            worn.Add(detail.Level);
        }

        // Without all three levels having been worn, the comparison below would prove little.
        Assert.Equal(new[] { 0, 1, 2 }, worn.Order());
        for (var i = 0; i < SoldierSkeleton.BoneCount; i++)
        {
            var bone = (SoldierBone)i;
            // Exact equality with no tolerance: even a tiny drift would mean that the detail level
            // had touched the simulation.
            Assert.Equal(a.Part(bone).Transform.Position, b.Part(bone).Transform.Position);
            Assert.Equal(a.Part(bone).Transform.Rotation, b.Part(bone).Transform.Rotation);
        }
        Assert.Equal(a.Root.Transform.Position, b.Root.Transform.Position);
        Assert.Equal(a.Health.Health, b.Health.Health);
    }

    /// <summary>
    /// The middle look has no head, to test that the nearest one's head is kept in its place.
    /// </summary>
    private static (SoldierLook Look, SoldierLook Mid, SoldierLook Far) LookWithLevels()
    {
        var mid = SoldierLook.Plain(Color.Green) with { Head = null };
        var far = SoldierLook.Plain(Color.Green);
        var look = SoldierLook.Plain(Color.Green) with { Farther = new[] { new SoldierDetailLevel(10f, mid), new SoldierDetailLevel(24f, far) } };
        return (look, mid, far);
    }

    private static Soldier Build(EnemyWorld w, SoldierLook look)
    {
        using (w.World.Build())
        {
            var root = SoldierBuilder.Build(w.World, "Soldier", SoldierTuning.Rifleman, look);
            return new Soldier(root);
        }
    }

    private static Transform Camera(EnemyWorld w, float fieldOfView)
    {
        // The tag's type is written in full because inside this class the plain name Camera in an
        // expression means this method.
        var go = new GameObject(w.World, "Main Camera") { Tag = MissionShooter.Engine.Camera.MainCameraTag };
        go.AddComponent<Camera>().FieldOfView = fieldOfView;
        return go.Transform;
    }
}
