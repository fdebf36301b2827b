using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>Nearest solid collider along the ray on the masked layers (triggers only when asked).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = UnlimitedDistance,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        if (float.IsInfinity(maxDistance)) maxDistance = UnlimitedDistance;
        if (Native.RayCast(origin, direction, maxDistance, layerMask, out var raw, includeTriggers) && raw.Collider.Owner is Collider c)
        {
            hit = new RaycastHit(raw.Point, raw.Normal, raw.Distance, c);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = UnlimitedDistance,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (float.IsInfinity(maxDistance)) maxDistance = UnlimitedDistance;
        Native.RayCastAll(origin, direction, maxDistance, layerMask, rayScratch, includeTriggers);
        foreach (var raw in rayScratch)
            if (raw.Collider.Owner is Collider c) results.Add(new RaycastHit(raw.Point, raw.Normal, raw.Distance, c));
        return results.Count;
    }

    /// <summary>Colliders overlapping the sphere, in the order the query finds them, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        Native.OverlapSphere(centre, radius, layerMask, proxyScratch, includeTriggers);
        foreach (var p in proxyScratch)
            if (p.Owner is Collider c) results.Add(c);
        return results.Count;
    }

    /// <summary>True when a capsule between the two points touches a solid collider on the masked layers.</summary>
    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultRaycastLayers) =>
        Native.CheckCapsule(point0, point1, radius, layerMask);

    /// <summary>The nearest solid collider that a sphere of <paramref name="radius"/> meets when swept along the ray.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = UnlimitedDistance,
        int layerMask = DefaultRaycastLayers)
    {
        if (float.IsInfinity(maxDistance)) maxDistance = UnlimitedDistance;
        if (Native.SphereCast(origin, radius, direction, maxDistance, layerMask, out var raw) && raw.Collider.Owner is Collider c)
        {
            hit = new RaycastHit(raw.Point, raw.Normal, raw.Distance, c);
            return true;
        }
        hit = default;
        return false;
    }
}
