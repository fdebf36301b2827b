using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Dresses the soldier's bones in the part meshes of the detail level its distance from the main
/// camera calls for (<see cref="SoldierLook.Farther"/>), before the frame is drawn. Only meshes change:
/// hit shapes, joints, animation and the blob shadow never read them.
/// </summary>
public sealed class SoldierDetailSwitch : Behaviour
{
    /// <summary>Vertical field of view, degrees, under which the levels' distances are given.</summary>
    public const float ReferenceFieldOfView = 60f;

    private static readonly float referenceHalfTan = MathF.Tan(ReferenceFieldOfView * 0.5f * MathF.PI / 180f);

    private readonly MeshRenderer?[] renderers = new MeshRenderer?[SoldierSkeleton.BoneCount];
    private Mesh?[][] meshes = Array.Empty<Mesh?[]>();
    private float[] from = Array.Empty<float>();
    private Camera? camera;
    private float cameraFieldOfView = float.NaN;
    private float viewScale = 1f;

    /// <summary>The detail level worn now: 0 the look's own meshes, k its k-th farther level.</summary>
    public int Level { get; private set; }

    /// <summary>The bones whose part meshes change; their hips give the soldier's distance.</summary>
    public SoldierRig? Rig { get; set; }

    /// <summary>Sets the look and takes each bone's renderer from the rig; the builder calls it once its bones are made.</summary>
    public void Dress(SoldierRig rig, SoldierLook look)
    {
        Rig = rig;
        var levels = look.Farther;
        from = new float[levels.Count];
        meshes = new Mesh?[levels.Count + 1][];
        for (var level = 0; level <= levels.Count; level++) meshes[level] = new Mesh?[SoldierSkeleton.BoneCount];
        for (var i = 0; i < SoldierSkeleton.BoneCount; i++)
        {
            var bone = (SoldierBone)i;
            renderers[i] = rig[bone]?.GameObject.GetComponent<MeshRenderer>();
            var part = SoldierSkeleton.Get(bone).Part;
            var mesh = look.MeshFor(part);
            meshes[0][i] = mesh;
            for (var level = 1; level <= levels.Count; level++)
            {
                mesh = levels[level - 1].Parts.MeshFor(part) ?? mesh;
                meshes[level][i] = mesh;
            }
        }
        for (var k = 0; k < levels.Count; k++) from[k] = levels[k].From;
        Level = 0;
    }

    /// <summary>Distance from the camera, m, as it looks through a view of <see cref="ReferenceFieldOfView"/>.</summary>
    public static float ViewDistance(float distance, float fieldOfView) =>
        distance * MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f) / referenceHalfTan;

    /// <summary>Picks and wears the level for this frame's distance.</summary>
    protected override void LateUpdate()
    {
        if (from.Length == 0 || Rig is null) return;
        // The main camera can change hands (the fallen player's view takes its tag).
        if (!Exists(camera) || !camera.IsActiveAndEnabled) camera = Camera.Main(World);
        if (camera is null) return;
        if (camera.FieldOfView != cameraFieldOfView)
        {
            cameraFieldOfView = camera.FieldOfView;
            viewScale = ViewDistance(1f, cameraFieldOfView);
        }
        var body = Rig[SoldierBone.Hips] ?? Transform;
        var distance = Vector3.Distance(body.Position, camera.Transform.Position) * viewScale;
        var next = DetailLevelRule.Next(Level, distance, from);
        if (next == Level) return;
        Level = next;
        var wear = meshes[next];
        for (var i = 0; i < renderers.Length; i++)
            if (renderers[i] is { } r && wear[i] is { } mesh) r.Mesh = mesh;
    }
}
