using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>
/// Nothing but the sky, seen by one camera turned by the given Euler angles, with sky colours far
/// apart so a screenshot shows any departure from the gradient.
/// </summary>
public static class SkyTestScene
{
    /// <summary>Colour straight up.</summary>
    public static readonly Color Top = new(0.1f, 0.25f, 0.9f);
    /// <summary>Colour on the horizon.</summary>
    public static readonly Color Horizon = new(0.95f, 0.8f, 0.2f);
    /// <summary>Colour of the ground, reached a sixth of the way down.</summary>
    public static readonly Color Ground = new(0.2f, 0.45f, 0.05f);
    /// <summary>Vertical field of view of the camera, degrees.</summary>
    public const float FieldOfView = 60f;

    /// <summary>Builds the scene into <paramref name="world"/>; <paramref name="eulerAngles"/> in degrees.</summary>
    public static void Build(World world, Vector3 eulerAngles)
    {
        var settings = RenderSettings.Of(world);
        settings.SkyTopColor = Top;
        settings.SkyHorizonColor = Horizon;
        settings.SkyGroundColor = Ground;
        settings.FogEnabled = false;
        using (world.Build())
        {
            var cameraObject = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.EulerAngles = eulerAngles;
            cameraObject.AddComponent<Camera>().FieldOfView = FieldOfView;
        }
    }
}
