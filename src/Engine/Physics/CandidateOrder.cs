using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Puts query candidates in shape-creation order. The tree hands them out in the order of its own layout,
/// which depends on everything else in it; consumers whose result depends on the order (depenetration
/// pushes one after another, overlap lists and trigger events are reported in order) sort first, so the
/// same scene gives the same answer however the tree happens to be built.
/// </summary>
internal static class CandidateOrder
{
    private static readonly Comparison<IDynamicTreeProxy> ById = static (a, b) => KeyOf(a).CompareTo(KeyOf(b));

    /// <summary>Sorts by shape id; anything that is not a shape goes last.</summary>
    public static void Sort(List<IDynamicTreeProxy> candidates)
    {
        if (candidates.Count > 1)
        {
            CollectionsMarshal.AsSpan(candidates).Sort(ById);
        }
    }

    /// <summary>The id ties are broken by: the shape's, or the largest for a proxy that is not a shape.</summary>
    public static ulong KeyOf(IDynamicTreeProxy? proxy) => proxy is Shape shape ? shape.ShapeId : ulong.MaxValue;
}
