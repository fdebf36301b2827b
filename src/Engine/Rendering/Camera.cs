namespace MissionShooter.Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Draws the sky over the whole view and clears depth: the first camera of a frame.</summary>
    SkyAndDepth,
    /// <summary>Keeps the colour of the cameras before it and clears depth, so its objects draw over them (the weapon camera).</summary>
    DepthOnly,
    /// <summary>Clears nothing and draws into what is there.</summary>
    Nothing,
}

/// <summary>
/// A view into the world. Enabled cameras draw in ascending <see cref="Depth"/>; a camera that
/// clears only depth (the weapon camera) draws over the ones before it. The main camera is the
/// enabled camera on an object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the object of the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance from the camera to the near clipping plane, metres.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Distance from the camera to the far clipping plane, metres; nothing beyond it is drawn.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>Draw order among enabled cameras: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>What the camera clears before it draws.</summary>
    public CameraClear Clear { get; set; } = CameraClear.SkyAndDepth;

    /// <summary>Layers this camera draws (bit i = layer i).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The enabled camera on the object tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main(World world)
    {
        var go = world.FindWithTag(MainCameraTag);
        var c = go?.GetComponent<Camera>();
        return c is not null && c.Enabled ? c : null;
    }
}
