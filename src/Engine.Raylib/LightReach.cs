using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Which of a frame's point lights can reach an object: a light whose range sphere misses the object's
/// bounding sphere adds nothing to any of its fragments, so the draw can leave it out.
/// </summary>
internal static class LightReach
{
    /// <param name="lights">The frame's point lights in slot order: position and range.</param>
    /// <param name="centre">Centre of the object's bounding sphere, world space.</param>
    /// <param name="radius">Radius of the object's bounding sphere.</param>
    /// <returns>Bit i set when light i can reach the sphere.</returns>
    public static int Mask(ReadOnlySpan<Vector4> lights, Vector3 centre, float radius)
    {
        var mask = 0;
        for (var l = 0; l < lights.Length; l++)
        {
            var light = lights[l];
            var reach = light.W + radius;
            if (Vector3.DistanceSquared(new Vector3(light.X, light.Y, light.Z), centre) < reach * reach) mask |= 1 << l;
        }
        return mask;
    }
}
