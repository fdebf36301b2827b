using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Which of a frame's point lights can reach an object and whether fog can touch it, as the lit program's
/// <c>drawFlags</c>: a light whose range sphere misses the object's bounding sphere adds nothing to any of
/// its fragments, and no fragment of a sphere that ends before the fog's start is fogged.
/// </summary>
internal static class DrawFlagRule
{
    /// <param name="lights">The frame's point lights in slot order: position and range.</param>
    public static int Of(ReadOnlySpan<Vector4> lights, Vector3 centre, float radius, Vector3 eye, bool fogOn, float fogStart)
    {
        var flags = 0;
        for (var l = 0; l < lights.Length; l++)
        {
            var light = lights[l];
            var reach = light.W + radius;
            if (Vector3.DistanceSquared(new Vector3(light.X, light.Y, light.Z), centre) < reach * reach) flags |= 1 << l;
        }
        if (fogOn && Vector3.Distance(centre, eye) + radius > fogStart) flags |= ShaderSources.FogFlag;
        return flags;
    }
}
