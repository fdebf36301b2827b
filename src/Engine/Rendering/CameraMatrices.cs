using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// View and projection matrices of the engine's left-handed axes (X right, Y up, Z forward), in
/// System.Numerics' row-vector convention (<c>clip = world * view * projection</c>). The projection
/// maps into OpenGL clip space (depth -1 at the near plane, +1 at the far plane), so a right-handed
/// backend can use them unchanged; only triangle winding reverses on screen.
/// </summary>
public static class CameraMatrices
{
    /// <summary>World to view: the camera at the origin looking along +Z with Y up; scale is ignored.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    /// <summary>World to view of <paramref name="camera"/>'s pose.</summary>
    public static Matrix4x4 View(Camera camera) => View(camera.Transform.Position, camera.Transform.Rotation);

    /// <summary>Perspective with a vertical field of view in degrees; <paramref name="aspect"/> is width / height.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad * 0.5f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>World to clip space of <paramref name="camera"/> for a viewport of <paramref name="aspect"/> (width / height).</summary>
    public static Matrix4x4 ViewProjection(Camera camera, float aspect) =>
        View(camera) * Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    /// <summary>
    /// Where a world point lands in the viewport, 0..1 from the left and from the top; false when it
    /// is behind the camera.
    /// </summary>
    public static bool WorldToViewport(Vector3 world, in Matrix4x4 viewProjection, out Vector2 viewport)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (clip.W <= 0f)
        {
            viewport = default;
            return false;
        }
        viewport = new Vector2(clip.X / clip.W * 0.5f + 0.5f, 0.5f - clip.Y / clip.W * 0.5f);
        return true;
    }
}
