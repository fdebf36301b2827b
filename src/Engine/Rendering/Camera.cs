namespace MissionShooter.Engine;

public enum CameraClear { SkyAndDepth, DepthOnly, Nothing }

/// <summary>
/// A view into the world. Enabled cameras draw in ascending <see cref="Depth"/>; a camera that
/// clears only depth (the weapon camera) draws over the ones before it. The main camera is the
/// enabled camera on an object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 500f;

    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.SkyAndDepth;

    /// <summary>Layers this camera draws (bit i = layer i).</summary>
    public int CullingMask { get; set; } = ~0;

    public static Camera? Main(World world)
    {
        var go = world.FindWithTag(MainCameraTag);
        var c = go?.GetComponent<Camera>();
        return c is not null && c.Enabled ? c : null;
    }
}
